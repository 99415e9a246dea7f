/*
 * Checks when timers fire, and in what order, by letting callbacks write to a shared list while
 * the game is stepped. One test changes the set of timers from within a callback, the other mixes
 * time scale, scene change and ownership.
 */
namespace Brenlo.Tests.Framework;

public sealed class TimerTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap();
    private readonly List<string> fired = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void CallbacksMayAddAndRemoveTimersWithoutAnyBeingSkipped()
    {
        var endless = Timer.CallBackOfIntervalTimer(0, _ => fired.Add("endless"));
        Timer.DelayCallBack(0, _ =>
        {
            Timer.DestroyTimer(endless);
            Timer.DelayCallBack(0, _ => fired.Add("added"));
            throw new InvalidOperationException("on purpose");
        });
        Timer.DelayCallBack(0, arguments => fired.Add((string)arguments[0]), "next");
        Assert.Empty(fired);

        // In this one step "endless" fires before it is destroyed, the exception does not hold
        // back "next", and the timer added meanwhile fires last.
        game.Step();
        Assert.Equal(["endless", "next", "added"], fired);
        // The timer is already gone, so this logs an error and its callback is not run, leaving
        // three entries.
        Timer.DestroyTimer(endless, isCallBack: true);
        game.Step();
        Assert.Equal(3, fired.Count);
        game.ExpectError("on purpose");
        game.ExpectError("dont exist timer");
    }

    [Fact]
    public void GameTimeStandsStillAtScaleZeroAndAnOwnedTimerEndsWithItsScene()
    {
        var owner = new Node().Do(node => node.SetParent(null)).Add<PoolObject>();
        Timer.DelayCallBack(0.1f, _ => fired.Add("game"));
        Timer.DelayCallBack(0.1f, isIgnoreTimeScale: true, _ => fired.Add("real"));
        Timer.DelayCallBack(owner, 0.1f, () => fired.Add("owned"));
        // With the scale at zero just the "real" timer runs out during the first second. "game"
        // follows once the scale is back, and "owned" is missing because its owner went with the
        // scene.
        Time.Scale = 0;
        GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(1);
        Time.Scale = 1;
        game.Wait(1);

        Assert.Equal(["real", "game"], fired);
    }
}
