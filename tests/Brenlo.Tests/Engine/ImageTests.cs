namespace Brenlo.Tests.Engine;

public sealed class ImageTests : EngineFixture
{
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(0.9f, 3)]
    public void ARadialGaugeDrawsTheQuartersThatItHasPassedAsRectanglesAndCoversJustItsSweep(float fill, int rectangles)
    {
        Folder.Write("gauge.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="60"/>""");
        Reopen();
        var node = InScene(new Node().With(new Image { Picture = Resources.Picture("gauge"), FillMethod = FillMethod.Radial, FillAmount = fill }));
        node.Size = new Vector2(80, 60);
        var rect = node.Rect;
        Run();
        var items = World.Draw().Items.ToArray();

        // Every corner samples the picture where it stands in the rectangle.
        foreach (var item in items)
        {
            foreach (var (corner, source) in Corners(item.Corners).Zip(Corners(item.Source)))
                AssertNear((corner - rect.Min) / rect.Size, source, 1e-5f);
        }
        Assert.Equal(rectangles, items.Count(item => item.Corners == Quad.Of(new Rect(item.Corners.A, item.Corners.C))));

        // Clockwise from the top, as far as the gauge is filled, with the turn measured as if the rectangle were square; points
        // on the sweep's edges are left out.
        for (var x = rect.Min.X + 0.5f; x < rect.Max.X; x += 1.5f)
        {
            for (var y = rect.Min.Y + 0.5f; y < rect.Max.Y; y += 1.5f)
            {
                var point = (new Vector2(x, y) - rect.Center) / rect.Size;
                var turn = (MathF.Atan2(point.X, point.Y) / MathF.Tau + 1) % 1;
                if (Math.Abs(turn - fill) < 0.01f || turn < 0.01f) continue;
                Assert.True(turn < fill == items.Any(item => Covers(item.Corners, new Vector2(x, y))), $"{turn} at {x}, {y}");
            }
        }
    }

    private static Vector2[] Corners(Quad quad) => [quad.A, quad.B, quad.C, quad.D];

    /// <summary>Whether a convex quad, or a triangle that repeats its last corner, holds a point.</summary>
    private static bool Covers(Quad quad, Vector2 point)
    {
        var corners = Corners(quad);
        var (negative, positive) = (false, false);
        for (var index = 0; index < 4; index++)
        {
            var (from, to) = (corners[index], corners[(index + 1) % 4]);
            if (from == to) continue;
            var side = Vector2.Cross(to - from, point - from);
            (negative, positive) = (negative || side < 0, positive || side > 0);
        }
        return !(negative && positive);
    }
}
