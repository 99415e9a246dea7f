using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>
/// The native window and its graphics device. MonoGame makes both, but its loop is not run: that loop polls the mouse,
/// which loses any click shorter than a frame, and the tools need to show frames at a pace of their own.
/// </summary>
internal sealed class Display : IDisposable
{
    private const int TitleBarHeight = 48;
    private const int IconSize = 128;

    private readonly Game game;

    /// <param name="size">Without one, the tallest 9:16 that fits the screen.</param>
    /// <param name="vsync">Whether showing a frame waits for the monitor.</param>
    public Display(PixelSize? size, bool vsync)
    {
        OpenVideo();
        var (width, height) = size ?? TallestThatFits();
        try
        {
            game = new Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            _ = new GraphicsDeviceManager(game)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = width,
                PreferredBackBufferHeight = height,
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = vsync,
            };
            game.Window.AllowUserResizing = true;
            game.SuppressDraw();
            game.RunOneFrame();
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new CannotStartException($"The display has no working OpenGL: {error.Message.ReplaceLineEndings(" ")}");
        }
        game.Window.Title = "Brenlo";
        Sdl.SetWindowMinimumSize(game.Window.Handle, PixelSize.Least, PixelSize.Least);
        Sdl.ShowWindow(game.Window.Handle);
    }

    public GraphicsDevice Device => game.GraphicsDevice;

    public PixelSize Size
    {
        get
        {
            Sdl.GetWindowSize(game.Window.Handle, out var width, out var height);
            return new PixelSize(width, height);
        }
    }

    /// <summary>Draws into the window, whose size was read as given, and shows the result.</summary>
    public void Show(Renderer renderer, PixelSize size)
    {
        var buffer = Device.PresentationParameters;
        (buffer.BackBufferWidth, buffer.BackBufferHeight) = size;
        Device.Viewport = new Viewport(0, 0, size.Width, size.Height);
        renderer.Draw();
        Device.Present();
    }

    /// <summary>Draws into an image, which neither other windows nor the edges of the screen can spoil.</summary>
    public unsafe SKBitmap Capture(Renderer renderer, PixelSize size)
    {
        using var target = new RenderTarget2D(Device, size.Width, size.Height);
        Device.SetRenderTarget(target);
        renderer.Draw();
        Device.SetRenderTarget(null);

        var pixels = new uint[size.Width * size.Height];
        target.GetData(pixels);
        var image = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        pixels.CopyTo(new Span<uint>((void*)image.GetPixels(), pixels.Length));
        return image;
    }

    public void SetIcon(Artwork icon)
    {
        using var image = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(image);
        canvas.Clear();
        icon.Paint(canvas, new(IconSize));
        var surface = Sdl.CreateSurface(image.GetPixels(), IconSize, IconSize, 32, image.RowBytes, Sdl.Rgba32);
        Sdl.SetWindowIcon(game.Window.Handle, surface);
        Sdl.FreeSurface(surface);
    }

    public void Dispose() => game.Dispose();

    private static void OpenVideo()
    {
        // The click that brings the window to the front is also a tap.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");

        // Without a display SDL takes a driver that shows nothing, and the game would run unseen.
        var started = NativeChatter.Muted(() => Sdl.Init(Sdl.Video)) == 0;
        if (started && Sdl.VideoDriver is not ("offscreen" or "dummy" or "evdev")) return;
        Sdl.Quit();
        throw new CannotStartException("There is no display to open the window on.");
    }

    private static PixelSize TallestThatFits()
    {
        if (Sdl.GetDisplayUsableBounds(0, out var room) != 0) return PixelSize.Standard;
        var unit = Math.Max(PixelSize.Least / 9, Math.Min(room.Width / 9, (room.Height - TitleBarHeight) / 16));
        return new PixelSize(9 * unit, 16 * unit);
    }
}
