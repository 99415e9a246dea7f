/*
 * Turns a start and waypoints into a polyline with running distances, so that a fraction of the
 * whole length finds a point however unevenly the points are spaced. Curves are first cut into
 * short straight pieces, and At then treats both path types alike.
 */
namespace Brenlo.Engine;

public enum PathType { Linear, CatmullRom }

/// <summary>A line through points, travelled at even speed.</summary>
internal sealed class Route
{
    private const int StepsPerCurve = 16;

    private readonly Vector2[] points;
    private readonly float[] distances;

    public Route(Vector2 start, IReadOnlyList<Vector2> waypoints, PathType type)
    {
        // A waypoint that repeats the start would make the first curve bend away from the next
        // point.
        Vector2[] stops = [start, .. waypoints.SkipWhile(point => point == start)];
        points = type == PathType.CatmullRom ? [.. Smooth(stops)] : stops;
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++) distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public Vector2 At(float fraction)
    {
        var distance = MathF.Max(fraction, 0) * distances[^1];
        // Passing equal distances skips pieces of no length, so the division below is never by
        // zero. A fraction of 1 or more, or a route of one point, ends at the last point.
        var next = 1;
        while (next < points.Length && distances[next] <= distance) next++;
        if (next == points.Length) return points[^1];
        var share = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector2.Lerp(points[next - 1], points[next], share);
    }

    private static IEnumerable<Vector2> Smooth(Vector2[] stops)
    {
        for (var i = 0; i < stops.Length - 1; i++)
        {
            // The end stops stand in for their missing neighbours.
            var (a, b, c, d) = (stops[Math.Max(i - 1, 0)], stops[i], stops[i + 1], stops[Math.Min(i + 2, stops.Length - 1)]);
            for (var step = 0; step < StepsPerCurve; step++)
            {
                var t = (float)step / StepsPerCurve;
                yield return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        // Each curve leaves out its end, which the next one yields as its start; three stops give
        // 2 * 16 + 1 = 33 points.
        yield return stops[^1];
    }
}
