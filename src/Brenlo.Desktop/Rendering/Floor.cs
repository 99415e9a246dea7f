using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Desktop;

/// <summary>
/// Fills as many pixels as a frame did in the plainest way that the device has: whole-window quads of one tiny texture,
/// point-sampled, in one draw call for the opaque layers and one for the blended. Whatever a frame costs above this is
/// the price of its pictures, filters and draw calls.
/// </summary>
internal sealed class Floor(GraphicsDevice device) : IDisposable
{
    private const int TextureSize = 4;

    private readonly SpriteEffect effect = new(device);
    private readonly List<VertexPositionColorTexture> vertices = [];
    private Texture2D? texture;

    public void Draw(Coverage coverage)
    {
        texture ??= Tiny(device);
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        vertices.Clear();
        var opaque = Layers(coverage.Opaque / (width * height), Xna.Color.White);
        var blended = Layers(coverage.Blended / (width * height), new Xna.Color(128, 128, 128, 128));

        device.RasterizerState = RasterizerState.CullNone;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.Textures[0] = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        var all = vertices.ToArray();
        Pass(BlendState.Opaque, 0, opaque);
        Pass(BlendState.AlphaBlend, opaque, blended);

        void Pass(BlendState blend, int start, int count)
        {
            if (count == 0) return;
            device.BlendState = blend;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, all, start, count / 3);
        }

        // Whole windows, and then a strip of one for what is left over.
        int Layers(float windows, Xna.Color color)
        {
            var before = vertices.Count;
            for (var left = windows; left > 0; left--) Quad(height * Math.Min(left, 1), color);
            return vertices.Count - before;
        }

        void Quad(float top, Xna.Color color)
        {
            Span<Xna.Vector2> corners = [new(0, 0), new(width, 0), new(width, top), new(0, top)];
            foreach (var index in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            {
                var corner = corners[index];
                vertices.Add(new(new Xna.Vector3(corner, 0), color, corner / new Xna.Vector2(width, height)));
            }
        }
    }

    public void Dispose()
    {
        texture?.Dispose();
        effect.Dispose();
    }

    private static Texture2D Tiny(GraphicsDevice device)
    {
        var texture = new Texture2D(device, TextureSize, TextureSize);
        texture.SetData(Enumerable.Repeat(Xna.Color.White, TextureSize * TextureSize).ToArray());
        return texture;
    }
}
