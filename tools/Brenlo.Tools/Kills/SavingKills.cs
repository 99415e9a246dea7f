using System.CommandLine;
using Brenlo.Desktop;
using Brenlo.StandIns;

namespace Brenlo.Tools.Kills;

/// <summary>
/// Kills in the middle of saving. A child process counts up in every saved file as fast as it can, and reports each save
/// that is done. It is killed; the game is launched on what is left, and must find each count as last reported, or one
/// higher.
/// </summary>
internal static class SavingKills
{
    public const string VictimVerb = "saver";
    private const string WalletStore = "wallet";
    private const int VolumeSteps = 1_000_000;

    /// <summary>The counts are kept in values that start-up leaves alone.</summary>
    private static readonly Store[] Stores =
    [
        new(Records.UserData, () => UserData.Instance.GetUserGold(), _ => UserData.Instance.AddUserGold(1)),
        new(Records.LevelData, () => UserData.Instance.GetProps(0), _ => UserData.Instance.AddProps(0, 1)),
        new(Records.WinData, () => RecordManager.GetData(Records.WinData).Count, count => UserData.Instance.SetWinByLevel(count)),
        new(Records.GameSettingData, () => (int)MathF.Round(Volume * VolumeSteps), count => Volume = (float)count / VolumeSteps),
        new("settings", () => Prefs.WatchFreeCoinsTimes, count => Prefs.WatchFreeCoinsTimes = count),
    ];

    private sealed record Store(string Name, Func<int> Load, Action<int> Save);

    private static float Volume
    {
        get => Saved.MasterVolume.Read();
        set => Saved.MasterVolume.Save(value);
    }

    public static Command CreateVictim()
    {
        var folder = new Argument<string>("DIR");
        var victim = new Command(VictimVerb, "Saves until it is killed") { folder };
        victim.Hidden = true;
        victim.SetAction(parsed => SaveForEver(parsed.GetRequiredValue(folder)));
        return victim;
    }

    public static int Run(int kills, TextWriter output)
    {
        using var folder = ScratchFolder.InMemory();
        var (halfDone, unreported) = (0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            var reported = KillWhileSaving(folder.Path);
            if (Directory.EnumerateFiles(folder.Path, "*.tmp", SearchOption.AllDirectories).Any()) halfDone++;

            using var game = new GameDriver(new LaunchOptions { DataDirectory = folder.Path });
            game.Until(() => ApplicationManager.Instance != null, "the game to start");
            var loaded = Stores.ToDictionary(store => store.Name, store => store.Load());
            loaded[WalletStore] = game.Launch.Server!.Balance;
            string[] faults =
            [
                .. game.Errors,
                .. loaded.Where(store => store.Value - reported[store.Key] is not (0 or 1))
                    .Select(store => $"{store.Key} was saved with {reported[store.Key]}, and loads with {store.Value}."),
            ];
            foreach (var fault in faults) output.WriteLine($"Kill {kill}: {fault}");
            if (faults.Length > 0) return CommandRunner.Failure;
            unreported += loaded.Count(store => store.Value != reported[store.Key]);
        }
        output.WriteLine(
            $"{kills} kills, {halfDone} of which left a half-done save. Of {kills * (Stores.Length + 1)} files loaded, " +
            $"{unreported} had the value that was being saved and all others the one before.");
        return 0;
    }

    /// <summary>The last count that each store reported as saved.</summary>
    private static Dictionary<string, int> KillWhileSaving(string folder)
    {
        foreach (var draft in Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories)) File.Delete(draft);
        using var victim = ToolProcess.Start(["kills", VictimVerb, folder]);
        Dictionary<string, int> reported = [];
        while (reported.Count <= Stores.Length)
            Note(victim.StandardOutput.ReadLine() ?? throw new IOException("The victim died by itself."));
        // The kill falls at a moment of the victim's saving that only the machine's own pace decides: nothing here could
        // repeat it, so it is left to real time and chance.
#pragma warning disable RS0030
        Thread.Sleep(Random.Shared.Next(40));
#pragma warning restore RS0030
        victim.Kill();
        victim.WaitForExit();
        while (victim.StandardOutput.ReadLine() is { } line) Note(line);
        return reported;

        void Note(string line) => reported[line.Split(' ')[0]] = int.Parse(line.Split(' ')[1]);
    }

    private static void SaveForEver(string folder)
    {
        using var world = new World(new WorldOptions(folder, [])
        {
            Clock = VirtualClock.StartingNow(),
            SavedFiles = [RecordManager.SavedFiles],
        });
        var wallet = new ServerWallet(Path.Combine(folder, LocalRewardServer.WalletFile));
        var server = new Thread(() =>
        {
            while (wallet.TryCredit(1) == Credited.Yes) Terminal.Out.WriteLine($"{WalletStore} {wallet.Balance}");
        });
        server.Start();

        // Should the parent die first, its end of the pipe closes.
        Task.Run(() =>
        {
            Terminal.In.ReadToEnd();
            Environment.Exit(0);
        });
        while (true)
        {
            foreach (var store in Stores)
            {
                var count = store.Load() + 1;
                store.Save(count);
                Terminal.Out.WriteLine($"{store.Name} {count}");
            }
        }
    }
}
