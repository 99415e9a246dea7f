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
/// one upload.
/// </summary>
internal sealed class Mesh(GraphicsDevice device) : IDisposable
{
    private readonly SpriteEffect effect = new(device);
    private readonly List<Run> runs = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private DynamicVertexBuffer? buffer;
    private int vertexCount;
    private float opaque, blended;

    public Coverage Coverage => new(opaque, blended);

    public void Clear()
    {
        runs.Clear();
        vertexCount = 0;
        (opaque, blended) = (0, 0);
    }

    /// <param name="corners">A convex polygon: positions in X and Y, texture coordinates in Z and W.</param>
    /// <param name="color">Premultiplied.</param>
    public void Add(ReadOnlySpan<Vector4> corners, Xna.Color color, Brush brush)
    {
        if (corners.Length < 3) return;
        var added = 3 * (corners.Length - 2);
        if (vertexCount + added > vertices.Length) Array.Resize(ref vertices, 2 * vertices.Length);
        if (runs is not [.., var last] || last.Brush != brush) runs.Add(new Run(brush, vertexCount, 0));
        CollectionsMarshal.AsSpan(runs)[^1].Count += added;
        if (brush.Blends) blended += Polygon.Area(corners);
        else opaque += Polygon.Area(corners);

        for (var index = 2; index < corners.Length; index++)
        {
            Add(corners[0], color);
            Add(corners[index - 1], color);
            Add(corners[index], color);
        }
    }

    public void Draw()
    {
        if (vertexCount == 0) return;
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
        foreach (var run in runs)
        {
            device.BlendState = run.Brush.Blends ? BlendState.AlphaBlend : BlendState.Opaque;
            device.SamplerStates[0] = run.Brush.Filters ? SamplerState.LinearClamp : SamplerState.PointClamp;
            device.Textures[0] = run.Brush.Texture;
            device.DrawPrimitives(PrimitiveType.TriangleList, run.Start, run.Count / 3);
        }
    }

    public void Dispose()
    {
        buffer?.Dispose();
        effect.Dispose();
    }

    private void Add(Vector4 corner, Xna.Color color) =>
        vertices[vertexCount++] = new(new Xna.Vector3(corner.X, corner.Y, 0), color, new Xna.Vector2(corner.Z, corner.W));

    private record struct Run(Brush Brush, int Start, int Count);
}
