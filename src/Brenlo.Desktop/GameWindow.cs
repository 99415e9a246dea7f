using SkiaSharp;

namespace Brenlo.Desktop;

/// <summary>Shows a world, sounds it and feeds it the player's input. Stepping the world is the caller's business.</summary>
public sealed class GameWindow : IDisposable
{
    private const string IconPath = "Icon/app";

    private readonly Display display;
    private readonly Renderer renderer;
    private readonly SoundOutput sound;
    private readonly bool interactive;
    private readonly string? placeFile;
    private Letterbox view;
    private (World?, long Frame) sounded;
    private bool hasIcon;

    /// <param name="size">Without one, the tallest 9:16 that fits the screen.</param>
    /// <param name="interactive">Whether a player is at it. A tool's window ignores input and the monitor's pace.</param>
    /// <param name="placeFile">Where the window's place and size are kept between launches, for a player's window.</param>
    /// <exception cref="CannotStartException">There is no display, or the system cannot load the window's libraries.</exception>
    public GameWindow(PixelSize? size, bool interactive = false, string? placeFile = null)
    {
        this.interactive = interactive;
        this.placeFile = placeFile;
        NativeLibraries.Prepare(AppContext.BaseDirectory);
        NativeHeap.Configure();
        display = new Display(size, vsync: interactive, placeFile is null ? null : WindowPlace.Read(placeFile));
        renderer = new Renderer(display.Device);
        sound = new SoundOutput();
        view = new Letterbox(Screen.Size, display.Size);
    }

    public PixelSize Size => display.Size;

    internal long TextureBytes => renderer.TextureBytes;

    internal Microsoft.Xna.Framework.Graphics.GraphicsDevice Device => display.Device;

    internal int DrawCalls => renderer.DrawCalls;

    internal int TextRasters => renderer.TextRasters;

    /// <summary>Pumps the window's events, plays the sounds of the last step and draws one frame.</summary>
    public void Present(World world)
    {
        PumpEvents(world);
        PlaySounds(world);
        Draw(world);
    }

    /// <summary>
    /// Follows the window's shape and queues what the player did. Closing the window asks the world to quit; F11 and
    /// Alt+Enter switch to and from full screen; a minimised window is not heard.
    /// </summary>
    public void PumpEvents(World world)
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            if (next.Type == Sdl.EventType.Quit) world.Quit();
            else if (!interactive) continue;
            else if (IsFullScreenKey(next)) display.ToggleFullScreen();
            else if (next.Type == Sdl.EventType.WindowEvent) Follow(next.Change);
            else InputEvents.Queue(next, view);
        }
        var (width, height) = Size;
        Screen.FitWindow(width, height);
    }

    /// <summary>Plays the sounds of the last step, once. Call it after every step that is not presented.</summary>
    public void PlaySounds(World world)
    {
        if (sounded == (world, Time.Frame)) return;
        sounded = (world, Time.Frame);
        foreach (ref readonly var command in world.Sounds) sound.Play(command);
        sound.Update();
    }

    /// <summary>
    /// Lets a step go by unshown. What the window drew ages by it as by a step that is shown, so that a run that shows only
    /// some of its steps keeps no more of it than one that shows them all.
    /// </summary>
    public void Pass() => renderer.Pass();

    public void Draw(World world)
    {
        var resized = view.Design != Screen.Size || view.Target != Size;
        if (resized) view = new Letterbox(Screen.Size, Size);
        var frame = world.Draw();

        // A frame held between two scenes shows the triangles it showed last; only a new size has them made again.
        if (!frame.Held || resized)
        {
            renderer.Prepare(frame.Items, view, sharp: false);
            renderer.Anticipate(frame, view);
        }
        display.Show(renderer, view.Target);

        if (hasIcon) return;
        hasIcon = true;
        if (Resources.Picture(IconPath) is { } icon) display.SetIcon(new SvgArtwork(icon.File));
    }

    /// <summary>Saves what the running world shows now as a PNG, with every picture at its full sharpness.</summary>
    public void SaveScreenshot(string file)
    {
        using var image = Capture();
        image.SavePng(file);
    }

    public void Dispose()
    {
        if (placeFile is not null) display.Place.Write(placeFile);
        sound.Dispose();
        renderer.Dispose();
        display.Dispose();
    }

    private void Follow(Sdl.WindowChange change)
    {
        if (change == Sdl.WindowChange.Minimized) sound.Paused = true;
        else if (change is Sdl.WindowChange.Restored or Sdl.WindowChange.Shown or Sdl.WindowChange.Maximized) sound.Paused = false;
    }

    private static bool IsFullScreenKey(in Sdl.Event happened) =>
        happened is { Type: Sdl.EventType.KeyDown, KeyRepeat: 0 }
        && (happened.Key == Sdl.Keycode.F11 || (happened.Key == Sdl.Keycode.Return && (happened.KeyModifiers & Sdl.AltKeys) != 0));

    /// <summary>Shows the last frame's triangles again: the part of a frame that is the driver's work alone.</summary>
    internal void Redraw() => display.Show(renderer, view.Target);

    /// <summary>Fills as many pixels as the last frame did, as plainly as the device allows.</summary>
    internal void RedrawFloor() => display.Show(renderer, view.Target, floor: true);

    internal SKBitmap Capture() => Capture(World.Current.Draw().Items, new Letterbox(Screen.Size, Size));

    internal SKBitmap Capture(ReadOnlySpan<DrawItem> items, Letterbox frame)
    {
        renderer.Prepare(items, frame, sharp: true);
        return display.Capture(renderer, frame.Target);
    }
}
