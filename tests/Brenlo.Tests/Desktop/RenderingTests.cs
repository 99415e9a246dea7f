using Brenlo.Desktop;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Brenlo.Tests.Desktop;

public sealed class RenderingTests
{
    [Fact]
    public void AShelfNeverLendsAPlaceTwiceAndEndsWhole()
    {
        var (shelf, random) = (new Shelf(0, 16, 512), new Random(1));
        var lent = new List<(int Start, int Width)>();
        for (var turn = 0; turn < 2000; turn++)
        {
            var width = random.Next(1, 60);
            if (shelf.Take(width) is { } start)
            {
                Assert.DoesNotContain(lent, other => start < other.Start + other.Width && other.Start < start + width);
                lent.Add((start, width));
                continue;
            }
            var returned = lent[random.Next(lent.Count)];
            lent.Remove(returned);
            shelf.Release(returned.Start, returned.Width);
        }

        lent.ForEach(place => shelf.Release(place.Start, place.Width));
        Assert.True(shelf.IsEmpty);
    }

    [Fact]
    public void ACutMovesPositionsAndTextureCoordinatesTogether()
    {
        var corners = new Vector4[Polygon.MostCorners];
        Vector4[] quad = [new(0, 0, 0, 0), new(100, 0, 1, 0), new(100, 100, 1, 1), new(0, 100, 0, 1)];
        quad.CopyTo(corners, 0);

        var left = Polygon.Cut(corners, min: new(25, -9, 0, 0), max: new(999, 999, 1, 0.5f)).ToArray();

        HashSet<Vector4> expected = [new(25, 0, 0.25f, 0), new(100, 0, 1, 0), new(100, 50, 1, 0.5f), new(25, 50, 0.25f, 0.5f)];
        Assert.Equal(expected, left.ToHashSet());
        Assert.True(Polygon.Cut(corners, min: new(200, 0, 0, 0), max: new(300, 100, 1, 1)).IsEmpty);
    }

    [Theory]
    // A backdrop taller than the screen, drawn upright from the screen's bottom: the band that shows, a little around
    // it, out to the grid, from the picture's top.
    [InlineData(0, 960, 1, 0, 288, 540, 1260)]
    // Mirrored, it is the same band of the picture.
    [InlineData(0, 960, -1, 0, 288, 540, 1260)]
    // Clipped to the screen's top half.
    [InlineData(0, 480, 1, 0, 288, 540, 784)]
    // All of it shows: the whole.
    [InlineData(-300, 960, 1, 0, 0, 0, 0)]
    // It falls short of the screen's top, so it moves within what shows, as a panel does: the whole.
    [InlineData(0, 960, 0.5f, 0, 0, 0, 0)]
    public void AnUprightPictureThatCoversWhatShowsIsRasterisedOnlyThatFar(
        float top, float bottom, float scale, int left, int cropTop, int right, int cropBottom)
    {
        using var folder = new ScratchFolder();
        folder.Write("backdrop.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='540' height='1260'/>");
        var picture = Picture.Load("backdrop", folder["backdrop.svg"]);
        var (width, height) = (540f, 1260f);
        var (across, up) = (Math.Sign(scale) * width, height * Math.Abs(scale));
        var item = new DrawItem
        {
            Picture = picture,
            Transform = new Matrix3x2(1, 0, 0, -1, scale < 0 ? width : 0, 960),
            Corners = new Quad(Vector2.Zero, new(across, 0), new(across, up), new(0, up)),
            Source = Quad.Of(Rect.Unit),
        };
        var shown = new Rect(0, top, width, bottom);

        var crop = Crop.Of(item, picture, shown, item.Transform, new SKSizeI((int)width, (int)height));

        Assert.Equal(new Crop(left, cropTop, right, cropBottom), crop);
        var texels = crop.Within(new SKSizeI(1080, 2520), picture.Size);
        Assert.Equal(crop.IsWhole ? new SKRectI(0, 0, 1080, 2520) : new SKRectI(2 * left, 2 * cropTop, 2 * right, 2 * cropBottom), texels);
    }

    [Fact]
    public void EveryPolygonOfADrawCallTakesAnEvenNumberOfTriangles()
    {
        // The driver looks for rectangles among a draw call's triangles two by two: after a triangle or a pentagon, a
        // quad's halves would each be paired with a neighbour's.
        var triangles = new Triangles();
        Vector4[] triangle = [new(0, 0, 0, 0), new(10, 0, 1, 0), new(0, 10, 0, 1)];
        Vector4[] quad = [new(40, 0, 0, 0), new(50, 0, 1, 0), new(50, 10, 1, 1), new(40, 10, 0, 1)];
        Vector4[] pentagon = [new(20, 0, 0, 0), new(30, 0, 1, 0), new(32, 5, 1, 0.5f), new(30, 10, 1, 1), new(20, 10, 0, 1)];
        Vector4[] another = [new(60, 0, 0, 0), new(70, 0, 1, 0), new(70, 10, 1, 1), new(60, 10, 0, 1)];
        foreach (var polygon in (Vector4[][])[triangle, quad, pentagon, another])
            triangles.Add(polygon, Microsoft.Xna.Framework.Color.White, new Brush(null!));

        Assert.Equal(1, triangles.RunCount);
        var vertices = new Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture[triangles.VertexCount];
        triangles.CopyInOrder(vertices);
        Vector2 At(int index) => new(vertices[index].Position.X, vertices[index].Position.Y);
        HashSet<Vector2> Pair(int first) => Enumerable.Range(first, 6).Select(At).ToHashSet();
        Assert.Equal(30, vertices.Length);
        Assert.Equal(quad.Select(corner => corner.AsVector2()).ToHashSet(), Pair(6));
        Assert.Equal(another.Select(corner => corner.AsVector2()).ToHashSet(), Pair(24));

        // What pads them fills nothing.
        var filled = 0f;
        for (var first = 0; first < vertices.Length; first += 3)
            filled += Math.Abs(Vector2.Cross(At(first + 1) - At(first), At(first + 2) - At(first))) / 2;
        Assert.Equal(Polygon.Area(triangle) + Polygon.Area(quad) + Polygon.Area(pentagon) + Polygon.Area(another), filled, 3);
    }

    [Fact]
    public void AnUprightQuadCutToItsPictureIsSquaredToTheBitAndATurnedOneIsLeft()
    {
        // A picture a third of the way across a page, at a position that rounds, mirrored, and cut to its kept texels:
        // the cuts leave the corners that share a side a rounding apart.
        var corners = new Vector4[Polygon.MostCorners];
        Vector4[] quad = [new(310.3f, 87.7f, 0.61f, 0.2f), new(251.1f, 87.7f, 0.33f, 0.2f), new(251.1f, 141.9f, 0.33f, 0.47f), new(310.3f, 141.9f, 0.61f, 0.47f)];
        quad.CopyTo(corners, 0);
        var cut = Polygon.Cut(corners, min: new(0, 0, 0.3471f, 0.2113f), max: new(540, 960, 0.5993f, 0.4589f));
        var before = cut.ToArray();

        Assert.False(SidesShareTheirCoordinates(before));
        Polygon.Square(cut);

        Assert.Equal(4, cut.Length);
        Assert.True(SidesShareTheirCoordinates(cut));
        for (var index = 0; index < 4; index++)
        {
            Assert.InRange(Vector2.Distance(cut[index].AsVector2(), before[index].AsVector2()), 0, 1e-3f);
            Assert.InRange(Vector2.Distance(new(cut[index].Z, cut[index].W), new(before[index].Z, before[index].W)), 0, 1e-6f);
        }

        // Turned by a degree, or turned a quarter (its texture running down where the screen runs across): left as it is.
        Vector4[][] others =
        [
            [new(0, 0, 0, 0), new(100, 1.745f, 1, 0), new(98.255f, 101.745f, 1, 1), new(-1.745f, 100, 0, 1)],
            [new(0, 0, 0, 0), new(100, 0, 0, 1), new(100, 100, 1, 1), new(0, 100, 1, 0)],
        ];
        foreach (var other in others)
        {
            var copy = other.ToArray();
            Polygon.Square(copy);
            Assert.Equal(other, copy);
        }
    }

    private static bool SidesShareTheirCoordinates(ReadOnlySpan<Vector4> corners)
    {
        foreach (var one in corners)
        {
            foreach (var other in corners)
            {
                if (Math.Abs(one.X - other.X) < 1 && (one.X, one.Z) != (other.X, other.Z)) return false;
                if (Math.Abs(one.Y - other.Y) < 1 && (one.Y, one.W) != (other.Y, other.W)) return false;
            }
        }
        return true;
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(45, false)]
    [InlineData(137, false)]
    [InlineData(30, true)]
    public void ATurnedQuadBecomesItsUprightBoundsWithItsTextureTurnedAsTheDriverFillsRectangles(float degrees, bool mirrored)
    {
        // A picture 60 x 24 turned about a point off the pixel grid, drawn from a region of a page.
        var region = new Rect(0.3137f, 0.2071f, 0.3431f, 0.2188f);
        var corners = new Vector4[Polygon.MostCorners];
        var places = Turned(corners, new Vector2(203.37f, 118.61f), new Vector2(mirrored ? -60 : 60, 24), float.DegreesToRadians(degrees), region);
        var quad = corners[..4];
        var reach = new Vector2(MathF.Max(region.Width, region.Height));
        var (clip, clear, texel) = (new Rect(0, 0, 540, 960), new Rect(region.Min - reach, region.Max + reach), new Vector2(1 / 2048f));

        var span = corners.AsSpan();
        Assert.True(Polygon.Upright(ref span, region, clip, clear, texel, Unbounded(region)));

        // Sides shared to the bit, and the texture stepping alike along opposite sides, as the driver checks them.
        Assert.Equal(4, span.Length);
        var (a, b, c, d) = (span[0], span[1], span[2], span[3]);
        Assert.True(a.X == d.X && b.X == c.X && a.Y == b.Y && c.Y == d.Y);
        Assert.True(a.Z - d.Z == b.Z - c.Z && a.Z - b.Z == d.Z - c.Z && a.W - d.W == b.W - c.W && a.W - b.W == d.W - c.W);

        // The bounds of the turned quad, each corner sampling the texture where the quad would have.
        Assert.Equal(places.Aggregate(Vector2.Min), a.AsVector2(), new Vector2Comparer(1e-3f));
        Assert.Equal(places.Aggregate(Vector2.Max), c.AsVector2(), new Vector2Comparer(1e-3f));
        foreach (var corner in span.ToArray())
            Assert.Equal(TextureAt(quad, corner.AsVector2()), new Vector2(corner.Z, corner.W), new Vector2Comparer(1e-5f));

        // Where the bounds would sample beyond the clear texels, it cannot be drawn so; cut away whole, nothing is left.
        span = quad.ToArray();
        Assert.False(Polygon.Upright(ref span, region, clip, Rect.Around(region.Center, region.Size * 1.05f), texel, Unbounded(region)));
        span = quad.ToArray();
        Assert.True(Polygon.Upright(ref span, region, new Rect(600, 0, 700, 960), clear, texel, Unbounded(region)));
        Assert.Equal(0, span.Length);
    }

    [Fact]
    public void ARoundPictureTurnedIsBoundedByItsInkRatherThanByItsRegion()
    {
        // A disc whose ink reaches 30 texels from the middle of a region 64 texels a side, turned by 45 degrees.
        var region = new Rect(0.25f, 0.25f, 0.25f + 64 / 256f, 0.25f + 64 / 256f);
        var corners = new Vector4[Polygon.MostCorners];
        Turned(corners, new Vector2(100, 100), new Vector2(64), MathF.PI / 4, region);
        var (clip, clear, texel) = (new Rect(0, 0, 540, 960), new Rect(Vector2.Zero, Vector2.One), new Vector2(1 / 256f));

        var span = corners.AsSpan();
        Assert.True(Polygon.Upright(ref span, region, clip, clear, texel, (region.Center, 30)));

        // The ink and a texel for filtering, where the region's own bounds would be 64 times the square root of 2 across.
        AssertNear(new Vector2(100 - 31), span[0].AsVector2());
        AssertNear(new Vector2(100 + 31), span[2].AsVector2());
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(16, false)]
    public void ARasterKnowsHowFarItsInkReachesAndWhetherItEndsInClearTexels(float radius, bool endsClear)
    {
        using var pixels = new Pixels(new Disc(radius), new SKSizeI(32, 32));

        Assert.Equal(endsClear, pixels.EndsClear);
        Assert.InRange(pixels.InkReach, radius, radius + 1.5f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= 0.01f, $"Expected {expected}, found {actual}");

    /// <summary>A white disc in the middle of its raster, which reaches its edges at 16 texels.</summary>
    private sealed class Disc(float radius) : Artwork
    {
        public override int Lifetime => 1;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(size.X / 2, size.Y / 2, radius, paint);
        }
    }

    [Fact]
    public void TheUprightBoundsOfAnyTurnedQuadStepAlikeToTheBit()
    {
        // Sums of texture coordinates round differently at each corner unless they lie on a grid.
        var random = new Random(3);
        var corners = new Vector4[Polygon.MostCorners];
        for (var trial = 0; trial < 500; trial++)
        {
            var size = new Vector2(8 + random.NextSingle() * 120, 8 + random.NextSingle() * 120);
            var region = Rect.Around(new Vector2(0.1f + random.NextSingle() * 0.8f, 0.1f + random.NextSingle() * 0.8f), size / 2048);
            Turned(corners, new Vector2(random.NextSingle() * 540, random.NextSingle() * 960), size, random.NextSingle() * MathF.Tau, region);

            var span = corners.AsSpan();
            Assert.True(Polygon.Upright(
                ref span, region, new Rect(-1e4f, -1e4f, 1e4f, 1e4f), new Rect(Vector2.Zero, Vector2.One), new Vector2(1 / 2048f), Unbounded(region)));
            var (a, b, c, d) = (span[0], span[1], span[2], span[3]);
            Assert.True(a.Z - d.Z == b.Z - c.Z && a.Z - b.Z == d.Z - c.Z && a.W - d.W == b.W - c.W && a.W - b.W == d.W - c.W);
        }
    }

    /// <summary>Ink that reaches every corner of its region, and beyond.</summary>
    private static (Vector2, float) Unbounded(Rect region) => (region.Center, float.MaxValue);

    /// <summary>A picture's quad, turned about its centre (mirrored for a negative width), drawn from a region of a page.</summary>
    /// <returns>Where its corners are on the screen.</returns>
    private static Vector2[] Turned(Vector4[] corners, Vector2 center, Vector2 size, float turn, Rect region)
    {
        var across = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * size.X / 2;
        var down = new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * size.Y / 2;
        Vector2[] places = [center - across + down, center + across + down, center + across - down, center - across - down];
        Vector2[] texels = [region.Min, new(region.Max.X, region.Min.Y), region.Max, new(region.Min.X, region.Max.Y)];
        for (var index = 0; index < 4; index++) corners[index] = new Vector4(places[index], texels[index].X, texels[index].Y);
        return places;
    }

    /// <summary>Where a turned quad maps a point of the screen, by its sides from its first corner.</summary>
    private static Vector2 TextureAt(ReadOnlySpan<Vector4> quad, Vector2 point)
    {
        var (across, up) = (quad[1] - quad[0], quad[3] - quad[0]);
        var offset = point - quad[0].AsVector2();
        var cross = across.X * up.Y - across.Y * up.X;
        var (u, v) = ((offset.X * up.Y - offset.Y * up.X) / cross, (across.X * offset.Y - across.Y * offset.X) / cross);
        return new Vector2(quad[0].Z + u * across.Z + v * up.Z, quad[0].W + u * across.W + v * up.W);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 one, Vector2 other) => Vector2.Distance(one, other) <= tolerance;

        public int GetHashCode(Vector2 vector) => 0;
    }

    [Fact]
    public void ACultureAskedForByNameIsGivenAndReadsNumbersAsTheInvariantOneDoes()
    {
        // The picture library asks for one as it starts; refused, it raised an exception in every launch.
        var named = System.Globalization.CultureInfo.GetCultureInfo("en-us");
        Assert.Equal(1.5, double.Parse("1.5", named));
        Assert.Equal("1234.5", 1234.5.ToString(named));
    }

    [Fact]
    public void ARasterToTurnIsSoftenedForTheNearestTexelAndKeptInClearTexels()
    {
        using var pixels = new Pixels(new Speck(), new SKSizeI(9, 9));

        // The speck spreads by a texel with the weights that filtering has on average, 1, 6, 1 across and down.
        Assert.True(pixels.IsSoftened && pixels.ClearsAround && pixels.Margin.X > 0 && pixels.Margin.Y > 0);
        Assert.Equal((2, 2, 5, 5), (pixels.Kept.Left, pixels.Kept.Top, pixels.Kept.Width, pixels.Kept.Height));
        var rows = new uint[pixels.Width * pixels.Height];
        pixels.CopyTo(rows, 0, pixels.Height);
        var (left, top) = (Pixels.Frame + pixels.Margin.X + 1, Pixels.Frame + pixels.Margin.Y + 1);
        byte AlphaAt(int x, int y) => (byte)(rows[(top + y) * pixels.Width + left + x] >> 24);
        Assert.Equal([4, 24, 4, 24, 143, 24, 4, 24, 4], from y in Enumerable.Range(0, 3) from x in Enumerable.Range(0, 3) select AlphaAt(x, y));

        // Beyond it, the frame and the margin are clear all round.
        var ink = 0;
        foreach (var texel in rows) ink += texel == 0 ? 0 : 1;
        Assert.Equal(9, ink);
    }

    /// <summary>One white texel in the middle of a raster that is drawn turned.</summary>
    private sealed class Speck : Artwork
    {
        public override int Lifetime => 1;

        public override bool ClearsAround => true;

        public override bool IsSoftened => true;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var paint = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(4, 4, 1, 1, paint);
        }
    }

    [Fact]
    public void ARasterKnowsWhereItsTexelsChangeAcrossAndDown()
    {
        // A red band on the right; to its left the grey darkens by about a shade a row.
        using var folder = new ScratchFolder();
        folder.Write("panel.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
            <defs><linearGradient id="g" x2="0" y2="1"><stop offset="0" stop-color="#343434"/><stop offset="1" stop-color="#202020"/></linearGradient></defs>
            <rect width="40" height="20" fill="url(#g)"/><rect x="30" width="10" height="20" fill="red"/></svg>
            """);
        using var pixels = new Pixels(new SvgArtwork(folder["panel.svg"]), new SKSizeI(40, 20));

        Assert.Equal((40, 20), (pixels.ColumnSteps.Length, pixels.RowSteps.Length));
        Assert.All(pixels.ColumnSteps[..29], step => Assert.Equal(0, step));
        Assert.InRange(pixels.ColumnSteps[29], 200, 255);
        Assert.All(pixels.ColumnSteps[30..], step => Assert.Equal(0, step));
        Assert.All(pixels.RowSteps[..^1], step => Assert.InRange(step, 0, 3));
        Assert.Contains(pixels.RowSteps, step => step > 0);
        Assert.Equal(0, pixels.RowSteps[^1]);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheGameRunsAtSixtyStepsASecondOnAnyMonitor(int hertz)
    {
        var time = new FakeTimeProvider();
        var (pacer, random) = (new FramePacer(time), new Random(1));
        var start = time.GetUtcNow();
        var steps = new List<int>();
        for (var frame = 0; frame < 10 * hertz; frame++)
        {
            time.SetUtcNow(start.AddSeconds((frame + 0.2 * random.NextDouble()) / hertz));
            steps.Add(pacer.TakeSteps());
        }

        Assert.InRange(steps.Sum(), 598, 602);
        if (hertz == 60) Assert.All(steps, count => Assert.Equal(1, count));
    }
}
