using System.Globalization;
using System.Xml;

namespace Brenlo.Engine;

/// <summary>The unstretched margins of a nine-slice picture, in its own pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>An SVG file of the resource store. The engine knows its measurements; the platform rasterises it.</summary>
public sealed class Picture
{
    private Picture(string path, string file, Vector2 size, Border border, float detail) =>
        (Path, File, Size, Border, Detail) = (path, file, size, border, detail);

    /// <summary>The resource path, as it is spelt on disk.</summary>
    public string Path { get; }

    public string File { get; }

    /// <summary>The last part of <see cref="Path"/>.</summary>
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The native size in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>
    /// From the root element's <c>data-slice="left top right bottom"</c>; zero when the picture stretches whole.
    /// </summary>
    public Border Border { get; }

    /// <summary>
    /// From the root element's <c>data-detail</c>; 1 when it has none. The share of its size on the screen at which it is
    /// rasterised: a soft picture, such as a glow, shows the same made smaller and drawn filtered, for a fraction of the
    /// memory.
    /// </summary>
    public float Detail { get; }

    internal static Picture Load(string path, string file)
    {
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var size = (Numbers(reader, "width"), Numbers(reader, "height"), Numbers(reader, "viewBox")) switch
        {
            ([var width], [var height], _) => new Vector2(width, height),
            (_, _, [_, _, var width, var height]) => new Vector2(width, height),
            _ => Vector2.Zero,
        };
        if (reader.LocalName != "svg" || size.X <= 0 || size.Y <= 0)
            throw new FormatException("it is not an SVG picture with a size");
        var border = Numbers(reader, "data-slice") is [var left, var top, var right, var bottom]
            ? new Border(left, top, right, bottom)
            : default;
        var detail = Numbers(reader, "data-detail") switch
        {
            [] => 1,
            [> 0 and <= 1 and var share] => share,
            _ => throw new FormatException("its data-detail is not one number above 0 and at most 1"),
        };
        return new Picture(path, file, size, border, detail);
    }

    private static float[] Numbers(XmlReader reader, string attribute) =>
        Array.ConvertAll(
            (reader.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture));

    public override string ToString() => Path;
}
