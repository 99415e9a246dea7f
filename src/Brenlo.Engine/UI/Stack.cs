namespace Brenlo.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Lines up the active children from the left or the top, and makes its node as long as they are.</summary>
public sealed class Stack(Axis axis, float spacing = 0, float padding = 0) : Component
{
    private bool dirty;

    /// <summary>Lays out at once what would otherwise be laid out at the end of the frame.</summary>
    public void Arrange()
    {
        var along = axis == Axis.Vertical ? Vector2.UnitY : Vector2.UnitX;
        var across = Vector2.One - along;
        var (start, direction) = axis == Axis.Vertical ? (Anchor.Top, -1) : (Anchor.Left, 1);
        var length = padding;
        foreach (var child in Node.ChildSpan)
        {
            if (!child.Active) continue;
            child.Layout?.Arrange();
            var extent = Vector2.Dot(child.Size * Vector2.Abs(child.Scale), along);
            var pivotFromStart = MathF.Abs(Vector2.Dot(child.Pivot - start, along));
            child.Anchored(start).At(child.Position * across + along * direction * (length + extent * pivotFromStart));
            length += extent + spacing;
        }
        Node.SizeDelta = Node.SizeDelta * across + along * MathF.Max(0, length - spacing + padding);
        dirty = false;
    }

    internal void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        Scene.AtEndOfFrame(() =>
        {
            if (dirty) Arrange();
        });
    }

    protected override void OnCreated()
    {
        Node.Layout = this;
        Arrange();
    }
}
