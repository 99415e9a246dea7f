namespace ZolvoCombo.Scripts;

/// <summary>The combo layer's delayed call.</summary>
public static class Timer
{
    /// <inheritdoc cref="CommonTimer.Schedule"/>
    public static void Schedule(Component behaviour, float delay, Action task) => CommonTimer.Schedule(behaviour, delay, task);
}
