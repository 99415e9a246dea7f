namespace Brenlo.Desktop;

/// <summary>Shares real time out in fixed steps, whatever the monitor's rate.</summary>
internal sealed class FramePacer(TimeProvider time)
{
    /// <summary>After a longer stall the game slows down rather than leaps ahead.</summary>
    private const int MostSteps = 6;

    /// <summary>A step may be taken this early, or a 60 Hz monitor's jitter would give one frame none and the next two.</summary>
    private const double Slack = 0.25;

    private long last = time.GetTimestamp();
    private double due = 1;

    /// <summary>How long it is until the next step is due.</summary>
    public TimeSpan Remaining =>
        TimeSpan.FromSeconds(Math.Max(0, (1 - due) / Time.FrameRate - time.GetElapsedTime(last).TotalSeconds));

    /// <summary>The steps that have fallen due since the last call.</summary>
    public int TakeSteps()
    {
        var now = time.GetTimestamp();
        due = Math.Min(due + time.GetElapsedTime(last, now).TotalSeconds * Time.FrameRate, MostSteps);
        last = now;

        var steps = due < 1 - Slack ? 0 : Math.Max(1, (int)(due - Slack));
        due -= steps;
        return steps;
    }
}
