namespace Brenlo.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, centred, on whole pixels.</summary>
internal sealed class Letterbox
{
    public Letterbox(Vector2 design, PixelSize target)
    {
        var room = new Vector2(target.Width, target.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(design * Math.Min(room.X / design.X, room.Y / design.Y)));
        var corner = Vector2.Truncate((room - size) / 2);
        (Design, Target) = (design, target);
        Area = new Rect(corner, corner + size);
        Scale = size.X / design.X;
        FillsTarget = size == room;
        ToTarget = Matrix3x2.CreateScale(size / design) * Matrix3x2.CreateTranslation(corner);
    }

    public Vector2 Design { get; }
    public PixelSize Target { get; }
    public Rect Area { get; }
    public bool FillsTarget { get; }

    /// <summary>Window pixels to a design pixel.</summary>
    public float Scale { get; }

    public Matrix3x2 ToTarget { get; }

    public Vector2 ToDesign(Vector2 pixel) => (pixel - Area.Min) / Area.Size * Design;
}
