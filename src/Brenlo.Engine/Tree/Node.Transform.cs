namespace Brenlo.Engine;

/// <summary>What a node's position is measured from.</summary>
public enum Space
{
    Parent,

    /// <summary>The camera, in world units.</summary>
    Camera,

    /// <summary>The screen, in design pixels: the node is a canvas that sits in front of the camera.</summary>
    Canvas,
}

// Placement. Y points up and angles are degrees counter-clockwise. Every node is also a rectangle, which hangs
// between two anchors in its parent's rectangle; by default both are the parent's centre.
public sealed partial class Node
{
    private static readonly Vector2 Centre = new(0.5f);

    private Matrix3x2 worldMatrix;
    private Vector2 size;
    private bool dirty = true;

    /// <summary>Set while the node is loose.</summary>
    public Space Space { get; internal set; }

    /// <summary>Where the pivot is, from the anchors.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>
    /// The point that the node is placed by and turns about, in fractions of its rectangle from the bottom left.
    /// </summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Centre;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Centre;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Centre;

    /// <summary>The size beyond the span between the anchors; with the anchors together, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            Change(ref field, value);
            Parent?.Layout?.MarkDirty();
        }
    }

    /// <summary>Multiplies the alpha of all that is drawn by and below the node.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Higher is drawn in front; within one order the tree decides. Null takes the parent's.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>Nothing below the node shows or takes the pointer outside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// A promise that the subtree stays within this margin of the node's rectangle, so that it can be skipped off screen.
    /// </summary>
    public float? CullMargin { get; set; }

    /// <summary>Keeps a button's dip apart from the scale that the game sets.</summary>
    internal float Dip { get; set => Change(ref field, value); } = 1;

    /// <summary>Called when the node's place in the world has changed since it was last asked for.</summary>
    internal Action? Moved { get; set; }

    public Vector2 Size
    {
        get
        {
            Resolve();
            return size;
        }
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in the node's own coordinates, whose origin is the pivot.</summary>
    public Rect Rect => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    /// <summary>Where the pivot is in the parent's coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set =>
            LocalPosition = Matrix3x2.Invert(ParentMatrix, out var inverse) ? Vector2.Transform(value, inverse) : LocalPosition;
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Resolve();
            return worldMatrix;
        }
    }

    public Vector2 WorldScale =>
        new(new Vector2(WorldMatrix.M11, WorldMatrix.M12).Length(), new Vector2(WorldMatrix.M21, WorldMatrix.M22).Length());

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public void SetScale(float scale) => Scale = new Vector2(scale);

    /// <summary>Starts a tween that dies with this node.</summary>
    public Tween Tween() => new(this);

    /// <summary>Ends the node's tweens where they are, without their callbacks.</summary>
    public void KillTweens() => TweenGeneration++;

    /// <summary>A tween lives only while this is what it was at the tween's start.</summary>
    internal int TweenGeneration { get; private set; }

    /// <summary>
    /// Whatever is below a dirty node is dirty too, so moving a large subtree costs only as much as was looked at since.
    /// </summary>
    internal void Invalidate()
    {
        if (dirty) return;
        dirty = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan) child.Invalidate();
    }

    private Rect ParentRect => Space switch
    {
        Space.Canvas => Rect.Around(Vector2.Zero, Screen.Size),
        Space.Camera => Rect.Around(Vector2.Zero, Screen.Size * Camera.UnitsPerPixel),
        _ => Parent?.Rect ?? default,
    };

    private Matrix3x2 ParentMatrix => Space switch
    {
        Space.Canvas => Matrix3x2.CreateScale(Camera.UnitsPerPixel) * Matrix3x2.CreateTranslation(Camera.Position),
        Space.Camera => Matrix3x2.CreateTranslation(Camera.Position),
        _ => Parent?.WorldMatrix ?? Matrix3x2.Identity,
    };

    private Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Resolve()
    {
        if (!dirty) return;
        var local = Matrix3x2.CreateScale(Scale * Dip);
        if (Rotation != 0) local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition;
        worldMatrix = local * ParentMatrix;
        size = SizeDelta + ParentRect.Size * (AnchorMax - AnchorMin);
        dirty = false;
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value)) return;
        stored = value;
        Invalidate();
    }
}
