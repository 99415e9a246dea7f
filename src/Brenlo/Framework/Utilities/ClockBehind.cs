namespace Brenlo.Framework;

/// <summary>
/// Every daily or timed reward keeps the latest time at which it was given, and a clock behind that time gives it no
/// more. Each such reward says so to the player once a launch, the first time that it finds the clock behind.
/// </summary>
public static class ClockBehind
{
    /// <summary>Long enough to read two sentences.</summary>
    private const float ReadingSeconds = 4;

    /// <summary>The rewards that have told the player in this launch.</summary>
    private static readonly HashSet<string> told = [];

    /// <summary>What a countdown shows while the clock is behind: the wait is for the clock, and cannot be told.</summary>
    public static string Wait => Phrases.Get("windows/clock_wait");

    /// <summary>Tells the player, unless this reward has told him already in this launch.</summary>
    /// <param name="reward">Names the reward in the log.</param>
    /// <param name="text">Says that the clock is behind, and that the reward comes back when it catches up.</param>
    public static void Tell(string reward, Func<string> text)
    {
        if (!told.Add(reward)) return;
        Log.Warning($"The clock is behind the last time that the {reward} was given: it waits for the clock to catch up.");
        Toast.ShowAcrossScenes(text(), ReadingSeconds);
    }
}
