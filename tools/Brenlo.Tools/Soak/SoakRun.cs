using Brenlo.StandIns;

namespace Brenlo.Tools.Soak;

/// <summary>
/// One soak: stretches of random input, each followed by the proof that there is still a way on, with the game relaunched
/// now and then under other options and profiles. All of it follows from the seed.
/// </summary>
internal sealed class SoakRun : IDisposable
{
    private static readonly DateTimeOffset Start = new(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Local));

    private readonly ScratchFolder folders = ScratchFolder.InMemory();
    private readonly int seed;
    private readonly Random random;
    private readonly GameDriver game;
    private readonly Journal journal;
    private readonly Watchdog watchdog;
    private readonly Monkey monkey;
    private readonly Escort escort;

    public SoakRun(int seed)
    {
        (this.seed, random) = (seed, new Random(seed));
        game = new GameDriver(RandomOptions(folders.NewSubfolder()), new DriveSetup { Now = Start });
        journal = new Journal(game);
        watchdog = new Watchdog(game);
        monkey = new Monkey(game, random, journal);
        escort = new Escort(game, random, journal);
        journal.Noted += watchdog.Inspect;
    }

    public string Summary => $"Soak with seed {seed}\n{journal.Summary}";

    /// <summary>Null when all went well; otherwise what broke, and how it came about.</summary>
    public string? Play(double hours)
    {
        try
        {
            while (journal.Hours < hours)
            {
                if (Chance(0.15)) Relaunch();
                monkey.Romp();

                // Also in mid-turn, mid-video or mid-reward.
                if (Chance(0.05)) Relaunch();
                GoOn();
            }
            watchdog.Inspect();
            return null;
        }
        catch (DriveException fault)
        {
            // An error in the log is the likelier cause of whatever else went wrong.
            var cause = game.Errors is [var error, ..] ? $"An error was logged: {error}" : fault.Message;
            return $"The last actions:\n{journal.LastActions}\n" +
                $"FAULT with --seed {seed} after {journal.Hours:0.000} hours: {cause}";
        }
    }

    public void Dispose()
    {
        game.Dispose();
        folders.Dispose();
    }

    private void GoOn()
    {
        switch (random.Next(10))
        {
            case < 4: escort.ToTheMap(); break;
            case < 8: escort.ToAShot(); break;
            default: escort.ToTheEndOfALevel(); break;
        }
    }

    private void Relaunch()
    {
        var isNewPlayer = Chance(0.6);
        var options = RandomOptions(isNewPlayer ? folders.NewSubfolder() : game.Options.DataDirectory);
        var passed = isNewPlayer && Chance(0.9) ? RandomProgress() : (int?)null;
        string?[] flags =
        [
            options.Country, options.Plain ? "--plain" : null, options.Dev ? "--dev" : null,
            options.NoHost ? "--no-host" : null, options.RefuseVideos ? "--refuse-videos" : null,
        ];
        var player = isNewPlayer ? $"{passed ?? 0} passed" : "same player";
        journal.Note("launch", $"{string.Join(' ', flags.OfType<string>())}, {player}");
        foreach (var flag in flags.OfType<string>()) journal.Cover("launches", flag);

        game.Restart(options);
        if (Chance(0.5)) Screen.FitWindow(Screen.Width, random.Next(Screen.MinHeight, Screen.MaxHeight + 1));
        if (passed != null) SaveProfile(passed.Value);
    }

    private LaunchOptions RandomOptions(string folder) => new()
    {
        DataDirectory = folder,
        Seed = random.Next(),
        Country = random.GetItems(["us", "in", "cn"], 1)[0],
        Env = Chance(0.1) ? "debug" : "production",
        Plain = Chance(0.3),
        Dev = Chance(0.2),
        NoHost = Chance(0.15),
        RefuseVideos = Chance(0.3),
    };

    /// <summary>The lessons and the last level get more than their share.</summary>
    private int RandomProgress() => random.Next(20) switch
    {
        < 8 => random.Next(26),
        < 10 => random.Next(112),
        < 19 => random.Next(MapData.iMaxLevelID),
        _ => MapData.iMaxLevelID - random.Next(2),
    };

    /// <summary>Half of the players have nothing, and the others can afford everything.</summary>
    private void SaveProfile(int passed)
    {
        game.AsReturningPlayer(passed);
        if (Chance(0.5))
        {
            UserData.Instance.DelLoveCount(UserData.iLoveMaxAll);
            return;
        }
        UserData.Instance.AddUserGold(20_000);
        for (var booster = 0; booster < UserData.PropUnlockLevels.Count; booster++) UserData.Instance.AddProps(booster, 30);
        for (var wins = random.Next(6); wins > 0; wins--) ChestProgress.AddWin();
    }

    private bool Chance(double share) => random.NextDouble() < share;
}
