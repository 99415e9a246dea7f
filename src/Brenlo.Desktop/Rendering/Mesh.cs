using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Desktop;

/// <summary>How triangles are filled.</summary>
internal readonly record struct Brush(Texture2D Texture, bool Blends = true, bool Filters = true);

/// <summary>How many pixels a frame's triangles fill, layer upon layer, with and without blending.</summary>
internal readonly record struct Coverage(float Opaque, float Blended);

/// <summary>
/// A frame's triangles, drawn in runs that share a brush (see <see cref="Triangles"/>). A run is one draw call; the vertices of
/// all of them go to the device in one upload.
/// </summary>
internal sealed class Mesh(GraphicsDevice device) : IDisposable
{
    private readonly SpriteEffect effect = new(device);
    private readonly Triangles triangles = new();
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[8192];
    private DynamicVertexBuffer? buffer;
    private float opaque, blended;

    public Coverage Coverage => new(opaque, blended);

    /// <summary>The draw calls of the frame.</summary>
    public int Runs => triangles.RunCount;

    public void Clear()
    {
        triangles.Clear();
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
        triangles.Add(corners, color, brush);
    }

    public void Draw()
    {
        var vertexCount = triangles.VertexCount;
        if (vertexCount == 0) return;
        if (vertices.Length < vertexCount) vertices = new VertexPositionColorTexture[(int)BitOperations.RoundUpToPowerOf2((uint)vertexCount)];
        triangles.CopyInOrder(vertices);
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
        var start = 0;
        for (var index = 0; index < triangles.RunCount; index++)
        {
            var (brush, count) = (triangles.BrushOf(index), triangles.VerticesOf(index));
            device.BlendState = brush.Blends ? BlendState.AlphaBlend : BlendState.Opaque;
            device.SamplerStates[0] = brush.Filters ? SamplerState.LinearClamp : SamplerState.PointClamp;
            device.Textures[0] = brush.Texture;
            device.DrawPrimitives(PrimitiveType.TriangleList, start, count / 3);
            start += count;
        }
    }

    public void Dispose()
    {
        buffer?.Dispose();
        effect.Dispose();
    }
}
