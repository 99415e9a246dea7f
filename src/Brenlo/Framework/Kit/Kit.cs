namespace Brenlo.Framework;

/// <summary>
/// What templates are made of. Every call answers with a loose node, centred on its parent until it is placed;
/// the modifiers of <see cref="NodeBuilder"/> place it and hand it to a field.
/// </summary>
public static partial class Kit
{
    /// <summary>The height of a one-line label in em sizes, with room for outlines and tall scripts.</summary>
    private const float LineHeight = 1.4f;

    public static Node Group(params IEnumerable<Node> children) => new Node().With(children);

    public static Node Canvas(int order, params IEnumerable<Node> children) => Group(children).AsCanvas(order);

    /// <summary>Lines up its active children side by side, centred as a whole.</summary>
    public static Node Row(float spacing, params IEnumerable<Node> children) =>
        Group(children).With(new Stack(Axis.Horizontal, spacing));

    public static Node Column(float spacing, params IEnumerable<Node> children) =>
        Group(children).With(new Stack(Axis.Vertical, spacing));

    /// <summary>A picture at its native size.</summary>
    public static Node Pic(string path) => Pic(Resources.Picture(path), pixelsPerUnit: 1);

    /// <summary>A picture fitted into a square; null leaves it for the code to set.</summary>
    public static Node Pic(string? path, float side) => Pic(path, side, side);

    /// <summary>A picture fitted into a box, or a nine-slice stretched over it.</summary>
    public static Node Pic(string? path, float width, float height) =>
        new Node().Sized(width, height)
            .With(new Image { Picture = path == null ? null : Resources.Picture(path), PreserveAspect = true });

    /// <summary>A picture in world units.</summary>
    public static Node Sprite(string? path) => Pic(path == null ? null : Resources.Picture(path), Graphic.WorldPixelsPerUnit);

    /// <summary>Plain colour over the whole parent.</summary>
    public static Node Fill(Color color) => new Node().Stretched().With(new Solid { Color = color });

    /// <summary>A text that wraps or shrinks to fit its box, which is one line high unless a height is given.</summary>
    public static Node Label(string text, TextStyle style, float width = 600, float? height = null) =>
        new Node().Sized(width, height ?? style.Size * LineHeight).With(new Text(style, text));

    /// <summary>A label that the code fills.</summary>
    public static Node Label(out Text text, TextStyle style, float width = 600, float? height = null) =>
        Label("", style, width, height).As(out text);

    /// <summary>A rig that loops an animation, or its default one.</summary>
    public static Node Figure(string path, string? animation = null)
    {
        var rig = new Rig(path);
        if (animation != null) rig.Play(animation, loop: true);
        return new Node().With(rig);
    }

    /// <summary>The mascot, about 420 pixels high before it is scaled.</summary>
    public static Node Elf(string mood, float scale = 0.72f) => Figure("Rigs/elf", mood).Scaled(scale);

    /// <summary>An effect on a canvas. It plays whenever its node becomes active.</summary>
    public static Node Fx(string path) => Effect.Build(path);

    private static Node Pic(Picture? picture, float pixelsPerUnit)
    {
        var image = new Node().Add(new Image { Picture = picture, PixelsPerUnit = pixelsPerUnit });
        image.SetNativeSize();
        return image.Node;
    }
}
