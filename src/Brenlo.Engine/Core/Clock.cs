namespace Brenlo.Engine;

/// <summary>The wall clock.</summary>
public static class Clock
{
    [SetByWorld]
    private static TimeProvider? provider;

    /// <summary>The running world's clock; there is none before the first world.</summary>
    public static TimeProvider Provider
    {
        get => provider ?? throw new InvalidOperationException("No world is running, and the wall clock comes with one.");
        internal set => provider = value;
    }

    /// <summary>Whether a world has set the clock; the platform logs a few lines before the first world starts.</summary>
    public static bool IsSet => provider != null;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();
}
