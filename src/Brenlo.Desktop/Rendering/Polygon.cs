namespace Brenlo.Desktop;

/// <summary>Cuts convex polygons whose corners hold a screen position in X and Y and a texture coordinate in Z and W.</summary>
internal static class Polygon
{
    /// <summary>A quad gains at most one corner from each of the eight cuts.</summary>
    public const int MostCorners = 12;

    /// <summary>Cuts a quad, held in the first four corners, to the given bounds, and returns what is left.</summary>
    public static Span<Vector4> Cut(Span<Vector4> corners, Vector4 min, Vector4 max)
    {
        var least = Vector4.Min(Vector4.Min(corners[0], corners[1]), Vector4.Min(corners[2], corners[3]));
        var most = Vector4.Max(Vector4.Max(corners[0], corners[1]), Vector4.Max(corners[2], corners[3]));
        var count = 4;
        for (var axis = 0; axis < 4; axis++)
        {
            if (least[axis] < min[axis]) count = Cut(corners, count, axis, min[axis], keptSide: 1);
            if (most[axis] > max[axis]) count = Cut(corners, count, axis, max[axis], keptSide: -1);
        }
        return corners[..count];
    }

    /// <summary>The area on the screen of a convex polygon.</summary>
    public static float Area(ReadOnlySpan<Vector4> corners)
    {
        var twice = 0f;
        for (var index = 2; index < corners.Length; index++)
            twice += Vector2.Cross((corners[index - 1] - corners[0]).AsVector2(), (corners[index] - corners[0]).AsVector2());
        return Math.Abs(twice) / 2;
    }

    private static int Cut(Span<Vector4> corners, int count, int axis, float limit, float keptSide)
    {
        if (count == 0) return 0;
        Span<Vector4> before = stackalloc Vector4[MostCorners];
        corners[..count].CopyTo(before);

        var kept = 0;
        var previous = before[count - 1];
        var previousDepth = (previous[axis] - limit) * keptSide;
        foreach (var corner in before[..count])
        {
            var depth = (corner[axis] - limit) * keptSide;
            if (kept < MostCorners && depth * previousDepth < 0)
                corners[kept++] = previous + (corner - previous) * (previousDepth / (previousDepth - depth));
            if (kept < MostCorners && depth >= 0) corners[kept++] = corner;
            (previous, previousDepth) = (corner, depth);
        }
        return kept;
    }
}
