/*
 * Does the box arithmetic for layout, clipping and culling. Nothing puts the corners in order, so
 * a Min beyond Max is kept and shows as a negative Width or Height.
 */
namespace Brenlo.Engine;

/// <summary>An axis-aligned rectangle given by its least and greatest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Unit = new(Vector2.Zero, Vector2.One);

    public Rect(float minX, float minY, float maxX, float maxY) : this(new Vector2(minX, minY), new Vector2(maxX, maxY))
    {
    }

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so rectangles that only share an edge do not overlap, though Contains counts points
    /// on the edge.
    /// </summary>
    public bool Overlaps(in Rect other) =>
        Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>
    /// Rectangles that lie apart give a negative size: X from 0 to 2 with 5 to 6 yields 5 to 2.
    /// </summary>
    public Rect Intersect(in Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The point at the given fractions of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    /// <summary>The smallest rectangle that holds this one after the transform.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Summing the absolute half sides reaches the farthest corner without transforming all
        // four. Turned a quarter, a 4 by 2 rectangle has extent (1, 2).
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        var center = Vector2.Transform(Center, matrix);
        return new Rect(center - extent, center + extent);
    }
}
