namespace Brenlo.Gameplay;

public sealed partial class BubbleObj
{
    private const string TemplatePath = "Obj/GameObj/Bubble";
    private const float Diameter = 0.64f;

    /// <summary>How far, in units, an attached effect may reach beyond the bubble.</summary>
    private const float EffectReach = 2.5f;

    private Image render = null!;
    private Image topRender = null!;
    private Node effectHolder = null!;
    private CircleCollider mCollider = null!;
    private RigidBody body = null!;

    /// <summary>Holds the effects that move with the bubble.</summary>
    public Node FXParent => effectHolder;

    [Template(TemplatePath)]
    private static Node Template(BubbleObj bubble, BubblePool pooled) =>
        new Node().Culled(EffectReach)
            .With(
                new Node("Sprite").Sized(Diameter).With(bubble.render = new Image()),
                new Node("FXParent").Sorted(Depth.BubbleEffect).As(out bubble.effectHolder),
                new Node("Top").Sized(Diameter).Sorted(Depth.TopLayer).With(bubble.topRender = new Image()),
                new Node("Collider").With(bubble.mCollider = new CircleCollider(BoardRadius) { Enabled = false }))
            .With(bubble.body = new RigidBody { Enabled = false, LinearDrag = 0.3f, BouncesOff = LayerMask.Of(Layers.Bumper) });
}

/// <summary>Strips a bubble that goes back to its pool.</summary>
public sealed class BubblePool : PoolObject
{
    public override void OnRecycle() => Node.Require<BubbleObj>().Recycle();
}
