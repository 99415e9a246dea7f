/*
 * Checks line casts, point overlaps, triggers and bounces on colliders in a live world. Place puts
 * a collider with its layer on a node in the scene; the tests then query Physics at once or let
 * Run step the world first.
 */
namespace Brenlo.Tests.Engine;

public sealed class PhysicsTests : EngineFixture
{
    [Fact]
    public void ALineCastFindsTheNearestOfItsLayersWhereItIsNow()
    {
        Place("Air", new CircleCollider(0.5f), 0, 1);
        var near = Place("Bubble", new CircleCollider(0.5f), 0, 3);
        var far = Place("Bubble", new BoxCollider(4, 2), 0, 7);

        // The circle at height 3 with radius 0.5 is hit at 2.5, as the nearer Air circle is
        // outside the mask. Once it has moved aside, the box centred on 7 and 2 high is hit at 6,
        // with no frame run in between.
        Assert.Equal((near, 2.5f), Cast());
        near.Node.Position = new Vector2(3, 3);
        Assert.Equal((far, 6), Cast());
        Assert.Same(near, Physics.OverlapPoint(new Vector2(3.2f, 3)));

        static (Collider, float) Cast()
        {
            Assert.True(Physics.LineCast(Vector2.Zero, new Vector2(0, 30), LayerMask.Of("Bubble"), out var hit));
            return (hit.Collider, MathF.Round(hit.Point.Y, 3));
        }
    }

    [Fact]
    public void ARehearsalOnAnotherThreadLeavesTheGamesWorldAsItWas()
    {
        var near = Place("Bubble", new CircleCollider(0.5f), 0, 3);
        var bodies = Physics.Simulation.BodyList.Count;

        var other = new Thread(Physics.Rehearse);
        other.Start();
#pragma warning disable RS0030
        other.Join();
#pragma warning restore RS0030
        Assert.Equal(bodies, Physics.Simulation.BodyList.Count);
        Assert.True(Physics.LineCast(Vector2.Zero, new Vector2(0, 30), LayerMask.Of("Bubble"), out var hit));
        Assert.Same(near, hit.Collider);
    }

    [Fact]
    public void ABodyThatATweenMovesMeetsEveryTriggerOnItsWayOnceAndInOrder()
    {
        Collider[] triggers =
            [.. Enumerable.Range(1, 9).Select(y => Place("Air", new CircleCollider(0.1f) { IsTrigger = true }, 0.15f, y))];
        // It lies 0.4 from the shot's path while the two radii add up to 0.2, so it must not be
        // met; the row at 0.15 must.
        Place("Air", new CircleCollider(0.1f) { IsTrigger = true }, 0.4f, 5);
        var shot = Place("Shot", new CircleCollider(0.1f), 0, 0);
        List<Collider> met = [];
        shot.Entered += met.Add;
        shot.Node.With(new RigidBody()).Tween().MoveTo(0, 10, 0.05f, Ease.Linear);

        Run(10);
        Assert.Equal(triggers, met);
    }

    [Fact]
    public void AFallingBodyPassesThroughTheBoardAndBouncesOffAWall()
    {
        Place("Bubble", new BoxCollider(20, 1), 0, -1.5f);
        Place("Border", new BoxCollider(1, 40), 2, 0);
        var body = Place("Falling", new CircleCollider(0.3f), 0, 0).Node
            .Add(new RigidBody { IsDynamic = true, BouncesOff = LayerMask.Of("Border"), Velocity = new Vector2(4, 0) });

        // The wall's near face is at 1.5, so a body of radius 0.3 turns back with its centre near
        // 1.2. The board's top is at -1, so ending near -5 shows that the body went through it.
        Run(60);
        Assert.InRange(body.Node.Position.Y, -5.1f, -4.7f);
        Assert.Equal(-2, body.Velocity.X, 0.1);
    }

    private static Collider Place(string layer, Collider collider, float x, float y)
    {
        collider.Layer = layer;
        return InScene(new Node().At(x, y)).Add(collider);
    }
}
