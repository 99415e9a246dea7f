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

    private WindowPlace windowed;

    /// <param name="size">Without one, the size of the place, if the screens can take it, or else the tallest 9:16 that fits the screen.</param>
    /// <param name="vsync">Whether showing a frame waits for the monitor.</param>
    /// <param name="place">Where the window was left last time.</param>
    public Display(PixelSize? size, bool vsync, WindowPlace? place = null)
    {
        OpenVideo();
        var (fitSize, position) = size is null && place is { } left ? left.FitTo(Screens(), TitleBarHeight) : (null, null);
        var (width, height) = size ?? fitSize ?? TallestThatFits();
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
        if (position is var (x, y)) Sdl.SetWindowPosition(game.Window.Handle, x, y);
        Sdl.ShowWindow(game.Window.Handle);
        windowed = CurrentPlace;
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

    public bool IsFullScreen => (Sdl.GetWindowFlags(game.Window.Handle) & Sdl.FullScreenDesktop) == Sdl.FullScreenDesktop;

    /// <summary>Where the window is, and its size, when it last showed in a window of its own, neither full screen nor minimised.</summary>
    public WindowPlace Place
    {
        get
        {
            const uint Minimised = 0x40, Maximised = 0x80;
            if (!IsFullScreen && (Sdl.GetWindowFlags(game.Window.Handle) & (Minimised | Maximised)) == 0) windowed = CurrentPlace;
            return windowed;
        }
    }

    private WindowPlace CurrentPlace
    {
        get
        {
            Sdl.GetWindowPosition(game.Window.Handle, out var x, out var y);
            return new WindowPlace(x, y, Size);
        }
    }

    /// <summary>Fills the screen with the window, at the screen's own resolution, or gives it its place back.</summary>
    public void ToggleFullScreen()
    {
        var leaving = IsFullScreen;
        if (!leaving) _ = Place;
        if (Sdl.SetWindowFullscreen(game.Window.Handle, leaving ? 0 : Sdl.FullScreenDesktop) != 0)
            Log.Warning("The window cannot change to or from full screen here.");
    }

    /// <summary>Draws into the window, whose size was read as given, and shows the result.</summary>
    /// <param name="floor">Whether to draw only the plainest fill of as many pixels.</param>
    public void Show(Renderer renderer, PixelSize size, bool floor = false)
    {
        var buffer = Device.PresentationParameters;
        (buffer.BackBufferWidth, buffer.BackBufferHeight) = size;
        Device.Viewport = new Viewport(0, 0, size.Width, size.Height);
        if (floor) renderer.DrawFloor();
        else renderer.Draw();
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

        // The name by which a Linux desktop matches the window with the game's launcher and icon.
        Sdl.SetHint("SDL_VIDEO_X11_WMCLASS", "Brenlo");
        Sdl.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", "Brenlo");

        // Without a display SDL takes a driver that shows nothing, and the game would run unseen.
        var started = NativeChatter.Muted(() => Sdl.Init(Sdl.Video)) == 0;
        if (started && Sdl.VideoDriver is not ("offscreen" or "dummy" or "evdev")) return;
        Sdl.Quit();
        throw new CannotStartException("There is no display to open the window on.");
    }

    private static List<Sdl.Bounds> Screens()
    {
        var screens = new List<Sdl.Bounds>();
        for (var index = 0; index < Sdl.GetNumVideoDisplays(); index++)
            if (Sdl.GetDisplayUsableBounds(index, out var room) == 0) screens.Add(room);
        return screens;
    }

    private static PixelSize TallestThatFits()
    {
        if (Sdl.GetDisplayUsableBounds(0, out var room) != 0) return PixelSize.Standard;
        var unit = Math.Max(PixelSize.Least / 9, Math.Min(room.Width / 9, (room.Height - TitleBarHeight) / 16));
        return new PixelSize(9 * unit, 16 * unit);
    }
}
