namespace Brenlo.Engine;

/// <summary>The screen in design pixels: always 1080 wide, and from 9:16 to 9:21 tall as the window's shape allows.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int MinHeight = 1920;
    public const int MaxHeight = 2520;

    private static int windowHeight = MinHeight;
    private static bool held;

    public static int Height { get; private set; } = MinHeight;

    public static Vector2 Size => new(Width, Height);

    public static Rect Rect => new(Vector2.Zero, Size);

    /// <summary>Follows the shape of a window of that many pixels.</summary>
    public static void FitWindow(int width, int height)
    {
        windowHeight = Math.Clamp((int)Math.Round((double)Width * height / Math.Max(width, 1)), MinHeight, MaxHeight);
        if (held || Height == windowHeight) return;
        Height = windowHeight;
        Camera.Refresh();
    }

    /// <summary>
    /// Keeps the present shape until the next scene, for a scene that is laid out once. A resized window letterboxes it.
    /// </summary>
    public static void Hold() => held = true;

    internal static void Release() => (held, Height) = (false, windowHeight);

    internal static void Reset()
    {
        windowHeight = MinHeight;
        Release();
    }
}
