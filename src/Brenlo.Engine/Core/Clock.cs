namespace Brenlo.Engine;

/// <summary>The wall clock.</summary>
public static class Clock
{
    [SetByWorld]
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    /// <summary>The local date and time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();
}
