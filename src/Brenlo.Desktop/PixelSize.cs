using System.Globalization;

namespace Brenlo.Desktop;

/// <summary>The size of a window or an image, written "540x960".</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public const int Least = 90;
    public const int Most = 8192;

    /// <summary>Half the design size: for the tools, and for a screen that cannot be measured.</summary>
    public static readonly PixelSize Standard = new(540, 960);

    public static PixelSize? Parse(string text) =>
        text.Split('x') is [var width, var height] && Side(width) is { } x && Side(height) is { } y ? new PixelSize(x, y) : null;

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Least and <= Most
            ? side
            : null;
}
