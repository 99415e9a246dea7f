using System.Reflection;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// The order of a raster's channels, in memory and on the device. Rasters are kept blue first where MonoGame lets it be
/// said, as the window's own pixels are: without a graphics card the driver then samples them without reordering each
/// texel, which took a few percent of a busy frame. MonoGame's desktop OpenGL offers no such texture, so its storage is
/// declared again, once, right after it is made, and its uploads are told the order; where either cannot be done, the
/// order stays red first.
/// </summary>
internal static class TextureOrder
{
    private const int Texture2D = 0x0DE1, TextureBinding2D = 0x8069, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    /// <summary>The texture's name on the device, and the order in which MonoGame hands it pixels.</summary>
    [SharedAcrossLaunches("A description of MonoGame's own texture type, the same for every window.")]
    private static readonly FieldInfo? Name = typeof(Texture).GetField("glTexture", BindingFlags.NonPublic | BindingFlags.Instance);

    [SharedAcrossLaunches("A description of MonoGame's own texture type, the same for every window.")]
    private static readonly FieldInfo? Order = typeof(Texture).GetField("glFormat", BindingFlags.NonPublic | BindingFlags.Instance);

    public static bool IsBlueFirst { get; } = Name?.FieldType == typeof(int) && Order is { FieldType.IsEnum: true };

    /// <summary>What rasters are made in.</summary>
    public static SKColorType ColorType => IsBlueFirst ? SKColorType.Bgra8888 : SKColorType.Rgba8888;

    /// <summary>A texture for rasters in <see cref="ColorType"/>. Made on the device's thread.</summary>
    public static Texture2D Make(GraphicsDevice device, int width, int height)
    {
        var texture = new Texture2D(device, width, height);
        if (!IsBlueFirst) return texture;

        // Told the order, MonoGame's uploads are right whatever the storage; stored blue first, they are copies.
        Order!.SetValue(texture, Enum.ToObject(Order.FieldType, Bgra));
        if (Name!.GetValue(texture) is int name and > 0) Store(name, width, height);
        return texture;
    }

    private static unsafe void Store(int name, int width, int height)
    {
        var (getInteger, bind, image) = (Sdl.GetGlProcAddress("glGetIntegerv"), Sdl.GetGlProcAddress("glBindTexture"),
            Sdl.GetGlProcAddress("glTexImage2D"));
        if (getInteger == 0 || bind == 0 || image == 0) return;

        int bound;
        ((delegate* unmanaged<int, int*, void>)getInteger)(TextureBinding2D, &bound);
        ((delegate* unmanaged<int, int, void>)bind)(Texture2D, name);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, nint, void>)image)(
            Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, 0);
        ((delegate* unmanaged<int, int, void>)bind)(Texture2D, bound);
    }
}
