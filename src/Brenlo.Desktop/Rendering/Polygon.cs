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

    /// <summary>
    /// Gives a quad that is upright on the screen and in its texture, to within a rounding, the very same coordinates on
    /// the corners that share a side. Cuts leave such corners a rounding apart, and the driver then fills the quad as two
    /// triangles, where an exact rectangle is filled row by row. Any other polygon is left as it is.
    /// </summary>
    public static void Square(Span<Vector4> corners)
    {
        if (corners.Length != 4) return;
        var least = Vector4.Min(Vector4.Min(corners[0], corners[1]), Vector4.Min(corners[2], corners[3]));
        var most = Vector4.Max(Vector4.Max(corners[0], corners[1]), Vector4.Max(corners[2], corners[3]));
        if (most.X - least.X <= Rounding || most.Y - least.Y <= Rounding) return;

        // The left, right, top and bottom sides: where each is, and the texture coordinate along it, from its first corner.
        // A bit for each corner seen: top left, top right, bottom left, bottom right.
        Span<Vector2> sides = stackalloc Vector2[4];
        var seen = 0;
        foreach (var corner in corners)
        {
            if (Side(corner.X, least.X, most.X) is not { } across || Side(corner.Y, least.Y, most.Y) is not { } down) return;
            if ((seen & (1 << (across + 2 * down))) != 0) return;
            if (!Takes(sides, seen, across, new Vector2(across == 0 ? least.X : most.X, corner.Z))
                || !Takes(sides, seen, 2 + down, new Vector2(down == 0 ? least.Y : most.Y, corner.W))) return;
            seen |= 1 << (across + 2 * down);
        }

        foreach (ref var corner in corners)
        {
            var (across, down) = (Side(corner.X, least.X, most.X)!.Value, 2 + Side(corner.Y, least.Y, most.Y)!.Value);
            corner = new Vector4(sides[across].X, sides[down].X, sides[across].Y, sides[down].Y);
        }
    }

    /// <summary>
    /// Turns a turned quad, held in the first four corners, into the upright rectangle on the screen that covers a region of
    /// its texture, cut to the clip, with the texture mapped across it as the quad maps it. The driver fills such a rectangle
    /// in its quicker way, where any other polygon sends every tile that it touches the slower way. The rectangle's corners
    /// share their sides to the bit, and its texture coordinates step alike along opposite sides (they lie on a grid fine
    /// enough that their sums are exact), since the driver takes it for a rectangle only then.
    /// </summary>
    /// <param name="clear">Texture coordinates within which whatever lies beyond the region samples clear.</param>
    /// <param name="texel">The size of a texel in texture coordinates: filtering reads a texel beyond where it samples.</param>
    /// <param name="ink">
    /// Where the middle of the picture is in the texture, and how many texels from it its ink reaches: the bounds need take
    /// in no more than that, which for a round picture is far less than its region turned.
    /// </param>
    /// <returns>False when the rectangle would sample beyond <paramref name="clear"/>; otherwise the corners hold it, or
    /// nothing where it is cut away whole.</returns>
    public static bool Upright(
        ref Span<Vector4> corners, in Rect region, in Rect clip, in Rect clear, Vector2 texel, (Vector2 Middle, float Reach) ink)
    {
        // From the screen to the texture and back, by the quad's sides from its first corner.
        var origin = corners[0];
        var (across, up) = (corners[1] - origin, corners[3] - origin);
        var onScreen = new Matrix3x2(across.X, across.Y, up.X, up.Y, 0, 0);
        var inTexture = new Matrix3x2(across.Z, across.W, up.Z, up.W, 0, 0);
        if (!Matrix3x2.Invert(onScreen, out var fromScreen) || !Matrix3x2.Invert(inTexture, out var fromTexture)) return false;
        var (toTexture, toScreen) = (fromScreen * inTexture, fromTexture * onScreen);
        var (position, texture) = (origin.AsVector2(), new Vector2(origin.Z, origin.W));

        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector2(corner is 1 or 2 ? region.Max.X : region.Min.X, corner >= 2 ? region.Max.Y : region.Min.Y);
            var at = position + Vector2.TransformNormal(point - texture, toScreen);
            (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
        }

        // A circle of texels around the middle, a texel wider for filtering, is an ellipse on the screen.
        var middle = position + Vector2.TransformNormal(ink.Middle - texture, toScreen);
        var reach = (ink.Reach + 1) * new Vector2(
            new Vector2(texel.X * toScreen.M11, texel.Y * toScreen.M21).Length(),
            new Vector2(texel.X * toScreen.M12, texel.Y * toScreen.M22).Length());
        (least, most) = (Vector2.Max(least, middle - reach), Vector2.Min(most, middle + reach));
        (least, most) = (Vector2.Max(least, clip.Min), Vector2.Min(most, clip.Max));
        if (most.X <= least.X || most.Y <= least.Y)
        {
            corners = corners[..0];
            return true;
        }

        var start = OnGrid(texture + Vector2.TransformNormal(least - position, toTexture));
        var right = OnGrid(Vector2.TransformNormal(new Vector2(most.X - least.X, 0), toTexture));
        var down = OnGrid(Vector2.TransformNormal(new Vector2(0, most.Y - least.Y), toTexture));
        var (inner, outer) = (clear.Min + texel, clear.Max - texel);
        Span<Vector2> samples = stackalloc Vector2[4];
        (samples[0], samples[1], samples[2], samples[3]) = (start, start + right, start + right + down, start + down);
        foreach (var sample in samples)
        {
            if (Vector2.Clamp(sample, inner, outer) != sample) return false;
        }

        corners = corners[..4];
        corners[0] = new Vector4(least, samples[0].X, samples[0].Y);
        corners[1] = new Vector4(most.X, least.Y, samples[1].X, samples[1].Y);
        corners[2] = new Vector4(most, samples[2].X, samples[2].Y);
        corners[3] = new Vector4(least.X, most.Y, samples[3].X, samples[3].Y);
        return true;
    }

    /// <summary>The area on the screen of a convex polygon.</summary>
    public static float Area(ReadOnlySpan<Vector4> corners)
    {
        var twice = 0f;
        for (var index = 2; index < corners.Length; index++)
            twice += Vector2.Cross((corners[index - 1] - corners[0]).AsVector2(), (corners[index] - corners[0]).AsVector2());
        return Math.Abs(twice) / 2;
    }

    /// <summary>
    /// Texture coordinates on multiples of this, below 2 in size, take 21 bits at most, so that sums of a few of them are
    /// exact in a float: far finer than a texel of any texture.
    /// </summary>
    private const float Grid = 1 << 20;

    private static Vector2 OnGrid(Vector2 coordinates) => Vector2.Round(coordinates * Grid) / Grid;

    /// <summary>Far more than a rounding on the screen and in a texture, and far less than a pixel or a texel.</summary>
    private const float Rounding = 1f / 256, TextureRounding = 1e-5f;

    private static int? Side(float at, float least, float most) =>
        Math.Abs(at - least) <= Rounding ? 0 : Math.Abs(at - most) <= Rounding ? 1 : null;

    /// <summary>Sets a side by its first corner; a later corner must agree with it on the texture.</summary>
    private static bool Takes(Span<Vector2> sides, int seen, int side, Vector2 corner)
    {
        // The corners seen so far on that side.
        var sideSeen = side switch { 0 => seen & 0b0101, 1 => seen & 0b1010, 2 => seen & 0b0011, _ => seen & 0b1100 };
        if (sideSeen == 0)
        {
            sides[side] = corner;
            return true;
        }
        return Math.Abs(sides[side].Y - corner.Y) <= TextureRounding;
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
