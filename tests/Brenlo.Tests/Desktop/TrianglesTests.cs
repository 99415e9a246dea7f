using Brenlo.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brenlo.Tests.Desktop;

public sealed class TrianglesTests
{
    // Brushes told apart by how they fill, so that no device is needed.
    private static readonly Brush Plain = new(null!), Opaque = new(null!, Blends: false), Point = new(null!, Filters: false);

    /// <summary>A square of side 10 at column <paramref name="x"/>, whose texture coordinates say which square it is.</summary>
    private static Vector4[] Square(float x, float label) =>
        [new(x, 0, label, 0), new(x + 10, 0, label, 0), new(x + 10, 10, label, 0), new(x, 10, label, 0)];

    /// <summary>Each run's brush and the squares that it draws, in drawing order.</summary>
    private static (Brush Brush, string Squares)[] Drawn(Triangles triangles)
    {
        var vertices = new VertexPositionColorTexture[triangles.VertexCount];
        triangles.CopyInOrder(vertices);
        var (drawn, at) = (new (Brush, string)[triangles.RunCount], 0);
        for (var run = 0; run < triangles.RunCount; run++)
        {
            var count = triangles.VerticesOf(run);
            drawn[run] = (triangles.BrushOf(run), string.Join(" ", vertices.Skip(at).Take(count).Select(vertex => vertex.TextureCoordinate.X).Distinct()));
            at += count;
        }
        return drawn;
    }

    [Fact]
    public void APolygonJoinsAnEarlierRunOfItsBrushUnlessSomethingDrawnSinceOverlapsIt()
    {
        var triangles = new Triangles();

        // Apart, the third joins the first; the fourth lies on the second, so it starts a run after it.
        triangles.Add(Square(0, 1), Xna.Color.White, Plain);
        triangles.Add(Square(20, 2), Xna.Color.White, Opaque);
        triangles.Add(Square(40, 3), Xna.Color.White, Plain);
        triangles.Add(Square(25, 4), Xna.Color.White, Plain);
        triangles.Add(Square(60, 5), Xna.Color.White, Opaque);

        Assert.Equal([(Plain, "1 3"), (Opaque, "2 5"), (Plain, "4")], Drawn(triangles));
        Assert.Equal(5 * 6, triangles.VertexCount);

        triangles.Clear();
        triangles.Add(Square(0, 6), Xna.Color.White, Point);
        Assert.Equal([(Point, "6")], Drawn(triangles));
    }

    /// <summary>
    /// The same triangles shared out otherwise among the runs: a frame of an idle level allocated 48 KB when one run held
    /// more than it ever had.
    /// </summary>
    [Fact]
    public void AFrameOfNoMoreTrianglesThanBeforeAllocatesNothingHoweverItsRunsShareThem()
    {
        var triangles = new Triangles();
        var squares = Enumerable.Range(0, 600).Select(index => Square(20 * index, index)).ToArray();
        var vertices = new VertexPositionColorTexture[squares.Length * 6];
        Frame(lightFirst: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(lightFirst: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([(Point, 10 * 6), (Plain, 590 * 6)], Enumerable.Range(0, triangles.RunCount).Select(run => (triangles.BrushOf(run), triangles.VerticesOf(run))));

        // 590 squares of one brush and 10 of another, in one order or the other: the first run or the second holds most.
        void Frame(bool lightFirst)
        {
            triangles.Clear();
            for (var index = 0; index < squares.Length; index++)
            {
                var light = lightFirst ? index < 10 : index >= squares.Length - 10;
                triangles.Add(squares[index], Xna.Color.White, light ? Point : Plain);
            }
            triangles.CopyInOrder(vertices);
        }
    }
}
