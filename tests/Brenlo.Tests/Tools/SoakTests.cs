/*
 * Checks the soak tools from both sides: sound play must pass and repeat under its seed, and a
 * game broken on purpose must be reported in the right words. The table of breakages gives the
 * theory its cases, and each key is both the way to look up the break and the text that the
 * exception must contain. A last test kills saves midway and wants a result of zero.
 */
using Brenlo.Tools.Kills;
using Brenlo.Tools.Soak;

namespace Brenlo.Tests.Tools;

public sealed class SoakTests
{
    private const string Stalk = "r/ y/b";

    /// <summary>Ways to break a running level, by what the soak must say of each.</summary>
    private static readonly Dictionary<string, Action<TestLevel>> Sabotage = new()
    {
        ["An error was logged: sabotage"] = _ => Log.Error("sabotage"),
        // The game keeps its counts within range, so these write past it.
        ["GoldNumBer is -1"] = _ => RecordManager.SaveRecord(Saved.Gold.Record!, Saved.Gold.Name, -1),
        ["SpeedTimes is -1"] = _ => Settings.SetInt(Saved.SpeedTimes.Name, -1),
        ["The screen shows \"-7 left\""] = _ => ToastController.OnShow("-7 left"),
        ["hang unheld: C at 2,0"] = level => level.Board.GetBox(new Point(1, 0))!.RemoveBubble(level.At(1, 0)),
        ["the game to settle in vain"] = level => level.Board.SetDelayTime(1000),
        ["There is no way to a shot"] = _ => UIManager.OpenUIWindow<test2Window>()!.RemoveAllListener(),
    };

    public static TheoryData<string> Verdicts => [.. Sabotage.Keys];

    [Fact]
    public void RandomPlayBreaksNothingAndItsSeedRepeatsIt()
    {
        // The first run is disposed before the second begins, and both must play 0.1 hours to the
        // same summary.
        Assert.Equal(Soak(), Soak());

        static string Soak()
        {
            using var run = new SoakRun(seed: 1);
            Assert.Null(run.Play(hours: 0.1));
            return run.Summary;
        }
    }

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void ABrokenGameIsFoundOut(string verdict)
    {
        using var level = new TestLevel(Stalk);
        var journal = new Journal(level.Game);
        journal.Noted += new Watchdog(level.Game).Inspect;
        var escort = new Escort(level.Game, new Random(1), journal);

        // The break comes once watchdog and escort are attached, so they meet it in a level
        // already set up.
        Sabotage[verdict](level);

        // Throws accepts DriveException itself and no derived type; the verdict need only be part
        // of its message.
        Assert.Contains(verdict, Assert.Throws<DriveException>(escort.ToAShot).Message);
        if (level.Game.Errors.Count > 0) level.Game.ExpectError("sabotage");
    }

    [Fact]
    public void AKillInTheMiddleOfSavingLeavesTheOldValueOrTheNew()
    {
        var report = new StringWriter();
        Assert.True(SavingKills.Run(kills: 3, report) == 0, report.ToString());
    }
}
