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
