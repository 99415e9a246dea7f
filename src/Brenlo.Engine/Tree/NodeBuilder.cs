namespace Brenlo.Engine;

/// <summary>Modifiers that return their node, so that a template is one nested expression.</summary>
public static class NodeBuilder
{
    extension(Node node)
    {
        public Node Named(string name) => node.Do(_ => node.Name = name);

        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 position) => node.Do(_ => node.Position = position);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Sized(float width, float height) => node.Do(_ => node.SizeDelta = new Vector2(width, height));

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y) => node.Do(_ => node.Scale = new Vector2(x, y));

        public Node Rotated(float degrees) => node.Do(_ => node.Rotation = degrees);

        /// <summary>Measures the position from that point of the parent's rectangle.</summary>
        public Node Anchored(Vector2 anchor) => node.Anchored(anchor, anchor);

        public Node Anchored(Vector2 min, Vector2 max) => node.Do(_ => (node.AnchorMin, node.AnchorMax) = (min, max));

        public Node Pivoted(Vector2 pivot) => node.Do(_ => node.Pivot = pivot);

        /// <summary>Fills the parent's rectangle but for the margins.</summary>
        public Node Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
            node.Anchored(Anchor.BottomLeft, Anchor.TopRight)
                .Sized(-left - right, -top - bottom)
                .At((left - right) / 2, (bottom - top) / 2);

        public Node Hidden() => node.Do(_ => node.Active = false);

        public Node Faded(float opacity) => node.Do(_ => node.Opacity = opacity);

        public Node Tinted(Color color) => node.Do(_ => node.Require<Graphic>().Color = color);

        public Node Sorted(int order) => node.Do(_ => node.SortingOrder = order);

        public Node Clipped() => node.Do(_ => node.ClipsChildren = true);

        /// <inheritdoc cref="Node.CullMargin"/>
        public Node Culled(float margin = 0) => node.Do(_ => node.CullMargin = margin);

        /// <summary>Makes a loose node a canvas: the size of the screen, in design pixels, wherever the camera goes.</summary>
        public Node AsCanvas(int? order = null) =>
            node.Stretched().Do(_ => (node.Space, node.SortingOrder) = (Space.Canvas, order));

        /// <summary>
        /// Makes a loose node a child of the camera in all but the tree: its position is in world units from the view's centre.
        /// </summary>
        public Node FollowingCamera() => node.Do(_ => node.Space = Space.Camera);

        public Node With(params IEnumerable<Node> children)
        {
            foreach (var child in children) child.SetParent(node);
            return node;
        }

        public Node With(Component component) => node.Do(_ => node.Add(component));

        /// <summary>Hands the node to a field.</summary>
        public Node As(out Node reference) => reference = node;

        /// <summary>Hands one of the node's components to a field.</summary>
        public Node As<T>(out T component) where T : Component
        {
            component = node.Require<T>();
            return node;
        }

        public Node Do(Action<Node> setUp)
        {
            setUp(node);
            return node;
        }
    }
}
