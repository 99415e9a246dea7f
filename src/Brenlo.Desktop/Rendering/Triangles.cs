using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Desktop;

/// <summary>
/// A frame's triangles, in runs that share a brush. A polygon joins an earlier run of its brush when no run drawn after that
/// one touches it: whatever overlaps keeps its order, and a frame switches less often between pages, sampling and blending.
/// </summary>
/// <remarks>
/// Every run's vertices and polygons are kept in arrays shared by all runs, in the order they came, each polygon linked to
/// the next of its run; they are put in the runs' order once the frame is complete. A list for each run grew whenever a run
/// held more than it ever had, which a frame of the same triangles shared out otherwise among the runs did now and then:
/// 48 KB in a frame of an idle level.
/// </remarks>
internal sealed class Triangles
{
    /// <summary>How many runs back a polygon looks for one of its brush.</summary>
    private const int RunsBack = 8;

    /// <summary>Beyond its bounds a polygon may touch a pixel whose centre it covers; a pixel more is safe.</summary>
    private const float Margin = 1;

    /// <summary>In drawing order; those past <see cref="RunCount"/> are kept for later frames.</summary>
    private readonly List<Run> runs = [];

    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private Polygon[] polygons = new Polygon[1024];
    private int polygonCount;

    /// <summary>The draw calls of the frame.</summary>
    public int RunCount { get; private set; }

    public int VertexCount { get; private set; }

    public void Clear() => (RunCount, VertexCount, polygonCount) = (0, 0, 0);

    /// <param name="corners">A convex polygon of at least three corners: positions in X and Y, texture coordinates in Z and W.</param>
    public void Add(ReadOnlySpan<Vector4> corners, Xna.Color color, Brush brush)
    {
        var bounds = Bounds(corners);
        var run = RunFor(brush, bounds);
        // The driver pairs a draw call's triangles in turn to find its rectangles: a polygon of an odd number of them
        // would pair every later one wrongly, so such a polygon ends in a triangle of no area, which fills no pixel.
        var triangleCount = corners.Length - 2;
        var padded = triangleCount % 2 == 1;
        var count = 3 * (triangleCount + (padded ? 1 : 0));
        if (VertexCount + count > vertices.Length) Array.Resize(ref vertices, (int)BitOperations.RoundUpToPowerOf2((uint)(VertexCount + count)));
        if (polygonCount == polygons.Length) Array.Resize(ref polygons, 2 * polygons.Length);

        var start = VertexCount;
        for (var index = 2; index < corners.Length; index++)
        {
            vertices[VertexCount++] = Vertex(corners[0], color);
            vertices[VertexCount++] = Vertex(corners[index - 1], color);
            vertices[VertexCount++] = Vertex(corners[index], color);
        }
        if (padded)
        {
            var none = Vertex(corners[0], color);
            (vertices[VertexCount], vertices[VertexCount + 1], vertices[VertexCount + 2]) = (none, none, none);
            VertexCount += 3;
        }
        polygons[polygonCount] = new Polygon(bounds, start, count);
        run.Add(polygons, polygonCount++);
    }

    public Brush BrushOf(int run) => runs[run].Brush;

    public int VerticesOf(int run) => runs[run].Vertices;

    /// <summary>Copies the frame's vertices, run after run, each run's in the order that they came.</summary>
    public void CopyInOrder(Span<VertexPositionColorTexture> to)
    {
        var at = 0;
        for (var index = 0; index < RunCount; index++)
        {
            for (var polygon = runs[index].First; polygon >= 0; polygon = polygons[polygon].Next)
            {
                var (start, count) = (polygons[polygon].Start, polygons[polygon].Count);
                vertices.AsSpan(start, count).CopyTo(to[at..]);
                at += count;
            }
        }
    }

    /// <summary>
    /// The earliest run of the brush that nothing drawn after it overlaps, or a new run at the end. The earliest rather
    /// than the latest: things that repeat side by side, such as the map's buttons with their turned stars, would otherwise
    /// start two runs each, since each one's first part would join the run that the last one's part ended, past the run
    /// that its second part needs.
    /// </summary>
    private Run RunFor(Brush brush, Rect bounds)
    {
        Run? earliest = null;
        for (var index = RunCount - 1; index >= Math.Max(0, RunCount - RunsBack); index--)
        {
            var run = runs[index];
            if (run.Brush == brush) earliest = run;
            if (run.Overlaps(polygons, bounds)) break;
        }
        if (earliest is not null) return earliest;

        if (RunCount == runs.Count) runs.Add(new Run());
        var added = runs[RunCount++];
        added.Begin(brush);
        return added;
    }

    private static Rect Bounds(ReadOnlySpan<Vector4> corners)
    {
        var (least, most) = (corners[0].AsVector2(), corners[0].AsVector2());
        foreach (var corner in corners[1..])
        {
            least = Vector2.Min(least, corner.AsVector2());
            most = Vector2.Max(most, corner.AsVector2());
        }
        return new Rect(least, most).Inflate(Margin);
    }

    private static VertexPositionColorTexture Vertex(Vector4 corner, Xna.Color color) =>
        new(new Xna.Vector3(corner.X, corner.Y, 0), color, new Xna.Vector2(corner.Z, corner.W));

    /// <summary>A polygon's bounds and vertices, and the next polygon of its run, if any.</summary>
    private record struct Polygon(Rect Bounds, int Start, int Count)
    {
        public int Next { get; set; } = -1;
    }

    /// <summary>One draw call's triangles: its polygons, from the first through the links between them.</summary>
    private sealed class Run
    {
        private Rect all;
        private int last;

        public Brush Brush { get; private set; }

        public int First { get; private set; } = -1;

        public int Vertices { get; private set; }

        public void Begin(Brush brush) => (Brush, First, last, Vertices) = (brush, -1, -1, 0);

        public void Add(Polygon[] polygons, int polygon)
        {
            var bounds = polygons[polygon].Bounds;
            if (First < 0) (First, all) = (polygon, bounds);
            else
            {
                polygons[last].Next = polygon;
                all = new Rect(Vector2.Min(all.Min, bounds.Min), Vector2.Max(all.Max, bounds.Max));
            }
            last = polygon;
            Vertices += polygons[polygon].Count;
        }

        public bool Overlaps(Polygon[] polygons, Rect bounds)
        {
            if (!all.Overlaps(bounds)) return false;
            for (var polygon = First; polygon >= 0; polygon = polygons[polygon].Next)
            {
                if (polygons[polygon].Bounds.Overlaps(bounds)) return true;
            }
            return false;
        }
    }
}
