using System.Globalization;

namespace Brenlo.Desktop;

/// <summary>Where the player left the window, and its size, kept between launches. Written "540x960+120+40".</summary>
internal sealed record WindowPlace(int X, int Y, PixelSize Size)
{
    public const string FileName = "window.txt";

    /// <summary>The place that a file keeps; none for a file that is missing or that this version cannot read.</summary>
    public static WindowPlace? Read(string file)
    {
        try
        {
            return Parse(File.ReadAllText(file).Trim());
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            return null;
        }
    }

    public static WindowPlace? Parse(string text) =>
        text.Split('+') is [var size, var x, var y] && PixelSize.Parse(size) is { } side
        && int.TryParse(x, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var left)
        && int.TryParse(y, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var top)
            ? new WindowPlace(left, top, side)
            : null;

    /// <summary>Keeps the place. A failure costs only the place, so it is logged and the game goes on.</summary>
    public void Write(string file)
    {
        try
        {
            SafeFile.Write(file, ToString());
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"The window's place cannot be kept in {file}: {error.Message}");
        }
    }

    /// <summary>
    /// What of this place the screens of now can take: all of it on a screen whose usable area holds it whole, only its
    /// size where the screen that it was on has gone, and nothing where it is too large for every screen.
    /// </summary>
    public (PixelSize? Size, (int X, int Y)? Position) FitTo(IReadOnlyList<Sdl.Bounds> screens, int titleBarHeight)
    {
        var (width, height) = (Size.Width, Size.Height + titleBarHeight);
        bool Holds(Sdl.Bounds screen) => width <= screen.Width && height <= screen.Height;
        bool HasCentre(Sdl.Bounds screen) =>
            X + Size.Width / 2 is var centreX && Y + Size.Height / 2 is var centreY
            && centreX >= screen.X && centreX < screen.X + screen.Width && centreY >= screen.Y && centreY < screen.Y + screen.Height;

        if (screens.FirstOrDefault(screen => HasCentre(screen) && Holds(screen)) is { Width: > 0 } home)
        {
            var left = Math.Clamp(X, home.X, home.X + home.Width - width);
            var top = Math.Clamp(Y, home.Y + titleBarHeight, home.Y + home.Height - Size.Height);
            return (Size, (left, top));
        }
        return screens.Any(Holds) ? (Size, null) : (null, null);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Size}+{X}+{Y}");
}
