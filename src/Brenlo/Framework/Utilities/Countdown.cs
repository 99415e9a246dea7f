namespace Brenlo.Framework;

/// <summary>A number of seconds as a clock shows it.</summary>
public static class Countdown
{
    /// <summary>"mm:ss"; the minutes run on beyond 59.</summary>
    public static string Minutes(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>"hh:mm:ss".</summary>
    public static string Hours(int seconds) => $"{seconds / 3600:00}:{Minutes(seconds % 3600)}";
}
