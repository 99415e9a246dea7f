namespace Brenlo.Tools.Driving;

/// <summary>A wall clock that moves only when it is told to. Other threads read it.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    /// <summary>A clock for a run that was given no start: it starts at the real moment, as a player's game would.</summary>
    public static VirtualClock StartingNow()
    {
#pragma warning disable RS0030
        return new VirtualClock(DateTimeOffset.UtcNow);
#pragma warning restore RS0030
    }

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    /// <summary>Moves the clock on, or back for a negative span.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
