using System.Runtime.InteropServices;

namespace Brenlo.Engine;

/// <summary>A node as the camera sees it. Its transform and clip are in design pixels from the top left.</summary>
public readonly record struct Sight(Node Node, Matrix3x2 ToScreen, Rect Clip, float Opacity)
{
    /// <summary>The part of the screen that the node's rectangle covers; it has no area when the node is out of view.</summary>
    public Rect Bounds => Node.Rect.Transform(ToScreen).Intersect(Clip);

    public bool Contains(Vector2 point) =>
        Clip.Contains(point)
        && Matrix3x2.Invert(ToScreen, out var inverse)
        && Node.Rect.Contains(Vector2.Transform(point, inverse));
}

/// <summary>Puts the tree in the one back-to-front order that drawing and the pointer share.</summary>
public static class View
{
    private static readonly List<Sight> Found = [];
    private static readonly List<Sight> Sorted = [];
    private static readonly List<long> Keys = [];
    private static Matrix3x2 canvasView;

    /// <summary>A clip that cuts nothing away.</summary>
    private static readonly Rect Everywhere = new(-1e7f, -1e7f, 1e7f, 1e7f);

    /// <summary>Lets go of the last world's nodes.</summary>
    internal static void Reset()
    {
        Found.Clear();
        Sorted.Clear();
        Keys.Clear();
        canvasView = default;
    }

    /// <summary>The active nodes that carry a graphic or a pointer target. The list is reused by the next call.</summary>
    public static ReadOnlySpan<Sight> Collect()
    {
        Found.Clear();
        Sorted.Clear();
        Keys.Clear();
        canvasView = Camera.ViewMatrix(shaken: false);
        Visit(Scene.Root, Camera.ViewMatrix(shaken: true), Screen.Rect, opacity: 1, order: 0);
        Keys.Sort();
        foreach (var key in Keys) Sorted.Add(Found[(int)key]);
        return CollectionsMarshal.AsSpan(Sorted);
    }

    /// <summary>
    /// What a hidden node would show, were it active, as far as the clips inside it allow: the screen's edges do not cut it,
    /// since what waits may be parked out of view until it shows. The list is reused by the next call.
    /// </summary>
    public static ReadOnlySpan<Sight> CollectHidden(Node node)
    {
        Found.Clear();
        Sorted.Clear();
        Keys.Clear();
        canvasView = Camera.ViewMatrix(shaken: false);
        Visit(node, Camera.ViewMatrix(shaken: true), Everywhere, opacity: 1, order: 0);
        Keys.Sort();
        foreach (var key in Keys) Sorted.Add(Found[(int)key]);
        return CollectionsMarshal.AsSpan(Sorted);
    }

    private static void Visit(Node node, in Matrix3x2 parentView, Rect clip, float opacity, int order)
    {
        ref readonly var view = ref node.Space == Space.Canvas ? ref canvasView : ref parentView;
        var toScreen = node.WorldMatrix * view;
        if (node.CullMargin is { } margin && !node.Rect.Inflate(margin).Transform(toScreen).Overlaps(clip)) return;

        opacity *= node.Opacity;
        order = node.SortingOrder ?? order;
        if (node.HasVisual)
        {
            // The place in the tree fills the low half of the key, which makes the sort stable.
            Keys.Add((long)order << 32 | (uint)Found.Count);
            Found.Add(new Sight(node, toScreen, clip, opacity));
        }

        if (node.ClipsChildren) clip = clip.Intersect(node.Rect.Transform(toScreen));
        foreach (var child in node.ChildSpan)
        {
            if (child.Active && child.VisualCount > 0) Visit(child, view, clip, opacity, order);
        }
    }
}
