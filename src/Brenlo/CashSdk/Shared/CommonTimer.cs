namespace Brenlo.CashSdk;

/// <summary>The cash layer's delayed call.</summary>
public static class CommonTimer
{
    /// <summary>Runs a task once, after seconds of game time, unless the component's object has gone by then.</summary>
    public static void Schedule(Component behaviour, float delay, Action task) => behaviour.After(delay, task);
}
