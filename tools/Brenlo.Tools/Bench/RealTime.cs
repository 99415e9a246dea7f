using System.Diagnostics;

namespace Brenlo.Tools.Bench;

/// <summary>
/// The bench's stopwatch. The bench measures how long the machine takes, the one thing that a virtual clock must not
/// stand for; nothing else in the tools or the game reads real time.
/// </summary>
internal static class RealTime
{
#pragma warning disable RS0030
    public static long Now => Stopwatch.GetTimestamp();

    public static TimeSpan Since(long start) => Stopwatch.GetElapsedTime(start);

    public static TimeSpan Between(long start, long end) => Stopwatch.GetElapsedTime(start, end);
#pragma warning restore RS0030
}
