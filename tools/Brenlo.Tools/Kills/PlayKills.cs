using System.Text.Json.Nodes;

namespace Brenlo.Tools.Kills;

/// <summary>
/// Kills random play after a random number of actions, and checks that the relaunched game has all that the player had
/// and was shown at the kill, and that nothing that only a payment raises has grown.
/// </summary>
internal sealed class PlayKills(ScratchFolder scratch, int workers, Tally tally)
{
    private const string Group = "random play";
    private const int MostActions = 400;

    private static readonly HashSet<string> Gains =
        [Account.Gold, Account.Savings, Account.Wallet, Account.LevelsRewarded, .. Account.Boosters];

    public void Run(int kills, int seed)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = workers };
        Parallel.For(0, kills, options, kill =>
        {
            var random = new Random(seed + kill);
            var actions = random.Next(1, MostActions);
            var moment = $"{kill + 1} (again with --random 1 --seed {seed + kill}) after {actions} actions";
            tally.Guard(Group, moment, () =>
            {
                var (audit, showing) = KillAfter(random, seed + kill, actions);
                tally.Add(Group, $"{moment}, {showing}", audit);
            });
        });
    }

    /// <summary>The audit, and what the game was showing at the kill.</summary>
    private (Audit, string) KillAfter(Random random, int seed, int actions)
    {
        var folder = scratch.NewSubfolder();
        var launch = new FlowLaunch(seed, Cash: random.Next(3) > 0);
        JsonNode atKill;
        using (var victim = new VictimProcess(folder, launch, FlowLaunch.Start))
        {
            foreach (var line in Profile(random)) victim.Do(line);
            atKill = victim.Do($"romp {actions}");
            victim.Kill();
        }

        using var relaunched = new VictimProcess(folder, launch, Victim.ClockOf(atKill));
        relaunched.Send("settle");
        var afterKill = Account.Parse(relaunched.Do("wait 1")["held"]!.ToJsonString());
        relaunched.Quit();
        Directory.Delete(folder, recursive: true);
        var shown = Account.Parse(atKill["shown"]!.ToJsonString());
        var gains = (bool)atKill["winning"]! ? new HashSet<string>() : Gains;
        return (Audit.OfPlay(shown, afterKill, gains), (string)atKill["showing"]!);
    }

    /// <summary>A returning player: half of them with nothing, and the others with plenty of everything.</summary>
    private static IEnumerable<string> Profile(Random random)
    {
        yield return $"returning {random.Next(2) switch { 0 => random.Next(26), _ => random.Next(MapData.iMaxLevelID) }}";
        if (random.Next(2) == 0)
        {
            yield return Victim.Save(Saved.Lives, 0);
            yield break;
        }
        yield return Victim.Save(Saved.Gold, 20000);
        for (var booster = 0; booster < UserData.PropUnlockLevels.Count; booster++)
            yield return Victim.Save(Saved.Boosters.For(booster), 30);
        yield return Victim.Save(Saved.PiggyBank, random.Next(UserData.MaxJinZhuGold + 1));
    }
}
