using System.Runtime.InteropServices;

namespace Brenlo.Engine;

/// <summary>Four corners in drawing order. A triangle repeats its last corner.</summary>
public readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>Bottom left, bottom right, top right, top left.</summary>
    public static Quad Of(in Rect rect) => new(rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y));
}

/// <summary>One quad of a frame: a part of a picture, a text in its box, or (with neither) plain colour.</summary>
public struct DrawItem
{
    public Picture? Picture;
    public TextBlock? Text;

    /// <summary>From local units (y up) to design pixels from the top left of the screen (y down).</summary>
    public Matrix3x2 Transform;

    /// <summary>In local units; for a text, its box.</summary>
    public Quad Corners;

    /// <summary>The part of the picture at each corner: (0, 0) is its bottom left and (1, 1) its top right.</summary>
    public Quad Source;

    /// <summary>
    /// Local units that the whole picture would cover at this stretch; with the transform it says how fine a raster is needed.
    /// </summary>
    public Vector2 FullSize;

    /// <summary>Multiplies the picture or text.</summary>
    public Color Color;

    /// <summary>In design pixels from the top left of the screen.</summary>
    public Rect Clip;

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive;
}

/// <summary>What a frame shows, from back to front. Graphics add to it in their own coordinates.</summary>
public sealed class DrawList
{
    private const float FaintestAlpha = 1 / 255f;

    private readonly List<DrawItem> items = new(1024);
    private readonly List<DrawItem> upcoming = [];

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Pictures that may show soon. They are not drawn, but the platform can get them ready.</summary>
    public ReadOnlySpan<DrawItem> Upcoming => CollectionsMarshal.AsSpan(upcoming);

    /// <summary>The scene that the frame shows.</summary>
    public string Scene { get; internal set; } = "";

    /// <summary>Which scene of the run it is, as <see cref="Engine.Scene.Built"/> counts them: one built again has another.</summary>
    public int SceneNumber { get; internal set; }

    /// <summary>The scene that is likely to follow, whose pictures the platform may get ready.</summary>
    public string? NextScene { get; internal set; }

    /// <summary>Whether the list is the last frame's, unchanged: nothing new is to be shown, between two scenes.</summary>
    public bool Held { get; internal set; }

    /// <summary>Whether what is added goes to <see cref="Upcoming"/>: it may show soon, but not in this frame.</summary>
    internal bool Announcing { get; set; }

    /// <summary>From the coordinates of what is added next to the screen.</summary>
    public Matrix3x2 Transform { get; set; }

    internal Rect Clip { get; set; }

    internal float Opacity { get; set; }

    internal void Clear()
    {
        items.Clear();
        upcoming.Clear();
    }

    public void Announce(Picture picture, Vector2 fullSize) =>
        upcoming.Add(new DrawItem { Picture = picture, Transform = Transform, FullSize = fullSize });

    /// <summary>Stretches a picture over a rectangle; without a picture, fills it.</summary>
    public void Add(Picture? picture, in Rect rect, Color color, bool additive = false) =>
        Add(picture, rect, Rect.Unit, rect.Size, color, additive);

    public void Add(Picture? picture, in Rect rect, in Rect source, Vector2 fullSize, Color color, bool additive = false)
    {
        if (Shows(rect, color)) Add(picture, Quad.Of(rect), Quad.Of(source), fullSize, color, additive);
    }

    public void Add(Picture? picture, in Quad corners, in Quad source, Vector2 fullSize, Color color, bool additive = false) =>
        (Announcing ? upcoming : items).Add(new DrawItem
        {
            Picture = picture,
            Transform = Transform,
            Corners = corners,
            Source = source,
            FullSize = fullSize,
            Color = color.Faded(Opacity),
            Clip = Clip,
            Additive = additive,
        });

    public void Add(TextBlock text, in Rect box, Color color)
    {
        if (!Shows(box, color)) return;
        (Announcing ? upcoming : items).Add(new DrawItem
        {
            Text = text,
            Transform = Transform,
            Corners = Quad.Of(box),
            Source = Quad.Of(Rect.Unit),
            FullSize = box.Size,
            Color = color.Faded(Opacity),
            Clip = Clip,
        });
    }

    private bool Shows(in Rect rect, Color color) =>
        color.A * Opacity >= FaintestAlpha
        && rect.Transform(Transform) is { Width: > 0, Height: > 0 } bounds
        && bounds.Overlaps(Clip);
}
