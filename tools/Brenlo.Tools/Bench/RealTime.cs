using System.Diagnostics;

namespace Brenlo.Tools.Bench;

/// <summary>
/// The bench's stopwatch. The bench measures how long the machine takes, the one thing that a virtual clock must not
/// stand for; else only the kills read real time, to kill a game part of the way through what it is doing, and drive's
/// --real-time, which holds the virtual clock to it so that the game is heard at the pace it is played.
/// </summary>
internal static class RealTime
{
#pragma warning disable RS0030
    public static long Now => Stopwatch.GetTimestamp();

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);

    public static TimeSpan Between(long start, long end) => Stopwatch.GetElapsedTime(start, end);
#pragma warning restore RS0030
}
