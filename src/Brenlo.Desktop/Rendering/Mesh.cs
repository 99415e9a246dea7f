using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Desktop;

/// <summary>How triangles are filled.</summary>
internal readonly record struct Brush(Texture2D Texture, bool Blends = true, bool Filters = true);

/// <summary>How many pixels a frame's triangles fill, layer upon layer, with and without blending.</summary>
internal readonly record struct Coverage(float Opaque, float Blended);

/// <summary>
/// A frame's triangles, in runs that share a brush. A run is one draw call; the vertices of all of them go to the device in
/// one upload. A polygon joins an earlier run of its brush when no run drawn after that one touches it: whatever overlaps
/// keeps its order, and a frame switches less often between pages, sampling and blending.
/// </summary>
internal sealed class Mesh(GraphicsDevice device) : IDisposable
{
    /// <summary>How many runs back a polygon looks for one of its brush.</summary>
    private const int RunsBack = 8;

    /// <summary>Beyond its bounds a polygon may touch a pixel whose centre it covers; a pixel more is safe.</summary>
    private const float Margin = 1;

    private readonly SpriteEffect effect = new(device);

    /// <summary>In drawing order; those past <see cref="runCount"/> are kept for later frames.</summary>
    private readonly List<Run> runs = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private DynamicVertexBuffer? buffer;
    private int runCount, vertexCount;
    private float opaque, blended;

    public Coverage Coverage => new(opaque, blended);

    /// <summary>The draw calls of the frame.</summary>
    public int Runs => runCount;

    public void Clear()
    {
        for (var index = 0; index < runCount; index++) runs[index].Clear();
        (runCount, vertexCount) = (0, 0);
        (opaque, blended) = (0, 0);
    }

    /// <param name="corners">A convex polygon: positions in X and Y, texture coordinates in Z and W.</param>
    /// <param name="color">Premultiplied.</param>
    public void Add(ReadOnlySpan<Vector4> corners, Xna.Color color, Brush brush)
    {
        if (corners.Length < 3) return;
        var area = Polygon.Area(corners);
        if (brush.Blends) blended += area;
        else opaque += area;

        var bounds = Bounds(corners);
        var run = RunFor(brush, bounds);
        run.Add(bounds);
        for (var index = 2; index < corners.Length; index++)
        {
            run.Vertices.Add(Vertex(corners[0], color));
            run.Vertices.Add(Vertex(corners[index - 1], color));
            run.Vertices.Add(Vertex(corners[index], color));
        }
        vertexCount += 3 * (corners.Length - 2);
    }

    public void Draw()
    {
        if (vertexCount == 0) return;
        if (vertices.Length < vertexCount) vertices = new VertexPositionColorTexture[(int)BitOperations.RoundUpToPowerOf2((uint)vertexCount)];
        var start = 0;
        for (var index = 0; index < runCount; index++)
        {
            var run = CollectionsMarshal.AsSpan(runs[index].Vertices);
            run.CopyTo(vertices.AsSpan(start));
            start += run.Length;
        }
        if (buffer is null || buffer.VertexCount < vertexCount)
        {
            buffer?.Dispose();
            buffer = new DynamicVertexBuffer(device, typeof(VertexPositionColorTexture), vertices.Length, BufferUsage.WriteOnly);
        }
        buffer.SetData(vertices, 0, vertexCount, SetDataOptions.Discard);

        device.SetVertexBuffer(buffer);
        device.RasterizerState = RasterizerState.CullNone;
        device.DepthStencilState = DepthStencilState.None;
        effect.CurrentTechnique.Passes[0].Apply();
        start = 0;
        for (var index = 0; index < runCount; index++)
        {
            var run = runs[index];
            device.BlendState = run.Brush.Blends ? BlendState.AlphaBlend : BlendState.Opaque;
            device.SamplerStates[0] = run.Brush.Filters ? SamplerState.LinearClamp : SamplerState.PointClamp;
            device.Textures[0] = run.Brush.Texture;
            device.DrawPrimitives(PrimitiveType.TriangleList, start, run.Vertices.Count / 3);
            start += run.Vertices.Count;
        }
    }

    public void Dispose()
    {
        buffer?.Dispose();
        effect.Dispose();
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
        for (var index = runCount - 1; index >= Math.Max(0, runCount - RunsBack); index--)
        {
            var run = runs[index];
            if (run.Brush == brush) earliest = run;
            if (run.Overlaps(bounds)) break;
        }
        if (earliest is not null) return earliest;

        if (runCount == runs.Count) runs.Add(new Run());
        var added = runs[runCount++];
        added.Brush = brush;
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

    /// <summary>One draw call's triangles, and the bounds of each polygon among them.</summary>
    private sealed class Run
    {
        private readonly List<Rect> polygons = [];
        private Rect all;

        public Brush Brush { get; set; }

        public List<VertexPositionColorTexture> Vertices { get; } = [];

        public void Add(Rect bounds)
        {
            all = polygons.Count == 0 ? bounds : new Rect(Vector2.Min(all.Min, bounds.Min), Vector2.Max(all.Max, bounds.Max));
            polygons.Add(bounds);
        }

        public bool Overlaps(Rect bounds)
        {
            if (!all.Overlaps(bounds)) return false;
            foreach (var polygon in polygons)
            {
                if (polygon.Overlaps(bounds)) return true;
            }
            return false;
        }

        public void Clear()
        {
            Brush = default;
            polygons.Clear();
            Vertices.Clear();
        }
    }
}
