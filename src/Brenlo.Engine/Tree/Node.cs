using System.Runtime.InteropServices;

namespace Brenlo.Engine;

/// <summary>
/// An object of the one tree that holds world and UI alike. A new node is loose: it and its components
/// come to life when it is put into the scene, so a template stands whole before any callback runs.
/// </summary>
public sealed partial class Node
{
    private List<Node>? children;
    private Component[] components = [];
    private bool isInScene;
    private bool awaitsCreation;

    /// <summary>The node's own graphics and pointer targets, counted as they come and go: drawing asks every frame.</summary>
    private int ownVisuals;

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children ?? (IReadOnlyList<Node>)[];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>The node's own switch. It takes part in the game only while its ancestors are on as well.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Parent?.CountVisuals(value ? VisualCount : -VisualCount);
            Parent?.Layout?.MarkDirty();
            RefreshActivity();
        }
    } = true;

    /// <summary>In the scene, and on like all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool SurvivesScenes { get; private set; }

    /// <summary>
    /// The graphics and pointer targets of this node and of its subtree's switched-on branches; without any, drawing skips it,
    /// so that a pool of parked objects costs a frame nothing.
    /// </summary>
    internal int VisualCount { get; private set; }

    /// <summary>The node itself carries a graphic or a pointer target.</summary>
    internal bool HasVisual => ownVisuals > 0;

    internal Stack? Layout { get; set; }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal static Node NewRoot() => new("Scene") { isInScene = true, IsActiveInScene = true };

    /// <summary>Makes the node the last child of <paramref name="parent"/>, or of the scene's root for null.</summary>
    /// <param name="keepWorldPosition">Stays where it is seen. Scale and rotation stay local either way.</param>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        parent ??= Scene.Root;
        if (IsDestroyed || parent.IsDestroyed)
            throw new InvalidOperationException($"'{Name}' or its new parent '{parent.Name}' is destroyed.");

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        (parent.children ??= []).Add(this);
        if (Active) parent.CountVisuals(VisualCount);
        parent.Layout?.MarkDirty();
        Invalidate();
        if (keepWorldPosition) WorldPosition = worldPosition;

        if (parent.isInScene) EnterScene();
        CreateComponents();
        RefreshActivity();
    }

    /// <summary>Moves the node to the scene's root, where loading a scene leaves it alone.</summary>
    public Node KeepAcrossScenes()
    {
        SurvivesScenes = true;
        if (Parent != Scene.Root) SetParent(null);
        return this;
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.AtEndOfFrame(DestroyNow);

    /// <summary>The wait is a tween of the root, so that ending this node's tweens does not call it off.</summary>
    public void Destroy(float delay) => Scene.Root.Tween().Delay(delay).OnComplete(Destroy);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        components = [.. components, component];
        component.Node = this;
        if (component is Graphic or PointerTarget)
        {
            ownVisuals++;
            CountVisuals(1);
        }
        if (isInScene && !IsDestroyed) component.Create();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class => FindFirst(static node => node.Get<T>() != null)?.Get<T>();

    public IEnumerable<T> GetAllInChildren<T>() => Subtree().SelectMany(node => node.components.OfType<T>());

    /// <summary>The child of that name; "a/b" is the child b of the child a.</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children?.Find(child => child.Name == name));

    /// <summary>The first node of the subtree that matches, depth first.</summary>
    public Node? FindFirst(Predicate<Node> match)
    {
        if (match(this)) return this;
        foreach (var child in ChildSpan)
        {
            if (child.FindFirst(match) is { } found) return found;
        }
        return null;
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--) waiting.Push(node.Children[i]);
        }
    }

    public override string ToString() => Name;

    internal void Remove(Component component)
    {
        var kept = Array.FindAll(components, other => other != component);
        if (kept.Length == components.Length) return;
        components = kept;
        if (component is Graphic or PointerTarget)
        {
            ownVisuals--;
            CountVisuals(-1);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Active = false;

        // A callback of the deactivation may have put the node somewhere else.
        while (Parent != null)
        {
            Detach();
            RefreshActivity();
        }
        EndSubtree();
        Dismantle();
    }

    /// <summary>So that a forgotten reference to one destroyed node does not keep its whole scene in memory.</summary>
    private void Dismantle()
    {
        foreach (var child in ChildSpan) child.Dismantle();
        (Parent, children) = (null, null);
    }

    private void Detach()
    {
        if (Parent is not { } parent) return;
        parent.children!.Remove(this);
        if (Active) parent.CountVisuals(-VisualCount);
        parent.Layout?.MarkDirty();
        Parent = null;
    }

    private void CountVisuals(int change)
    {
        for (var node = this; change != 0 && node != null; node = node.Active ? node.Parent : null) node.VisualCount += change;
    }

    private void EnterScene()
    {
        if (isInScene) return;
        isInScene = awaitsCreation = true;
        if (Space != Space.Parent) Camera.Follow(this);
        foreach (var child in ChildSpan) child.EnterScene();
    }

    private void CreateComponents()
    {
        if (!awaitsCreation) return;
        awaitsCreation = false;
        foreach (var component in components) component.Create();
        ForEachChild(static child => child.CreateComponents());
    }

    private void RefreshActivity()
    {
        var active = Active && Parent is { IsActiveInScene: true };
        if (active == IsActiveInScene) return;
        IsActiveInScene = active;
        foreach (var component in components) component.RefreshActivity();
        ForEachChild(static child => child.RefreshActivity());
    }

    /// <summary>Marked first, so that no callback can move a living node into what is already passed.</summary>
    private void EndSubtree()
    {
        IsDestroyed = true;
        foreach (var component in components) component.End();
        ForEachChild(static child => child.EndSubtree());
        if (Space != Space.Parent) Camera.Unfollow(this);
    }

    /// <summary>For visits that run game code, which may move children away meanwhile.</summary>
    private void ForEachChild(Action<Node> visit)
    {
        foreach (var child in ChildSpan.ToArray())
        {
            if (child.Parent == this) visit(child);
        }
    }
}
