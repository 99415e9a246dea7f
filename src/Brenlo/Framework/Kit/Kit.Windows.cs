namespace Brenlo.Framework;

// Windows and their furniture.
public static partial class Kit
{
    public const float DialogWidth = 920;

    public static readonly Color Dusk = Color.Hex(0x17123d).WithAlpha(0.8f);

    /// <summary>The root of a template of the window manager: the dimming, and the content that slides over it.</summary>
    public static Node Window(UIWindowBase window, UIType layer, params IEnumerable<Node> content) =>
        Window(window, layer, Dimmer(), content);

    /// <summary>A window that leaves what is behind it bright and within reach.</summary>
    public static Node UndimmedWindow(UIWindowBase window, UIType layer, params IEnumerable<Node> content) =>
        Window(window, layer, new Node(), content);

    /// <summary>A window that stands in a scenery of its own.</summary>
    public static Node StagedWindow(UIWindowBase window, UIType layer, string scenery, params IEnumerable<Node> content) =>
        Window(window, layer, Backdrop(scenery), content);

    /// <summary>A scenery that hides and blocks all that lies behind it. The picture suits the tallest screen.</summary>
    public static Node Backdrop(string scenery) => Group(Pic($"Backdrops/{scenery}")).Stretched().Clipped().Blocking();

    /// <summary>Darkens and blocks all that lies behind it.</summary>
    public static Node Dimmer() => Fill(Dusk).Blocking();

    /// <summary>
    /// A cream sheet in a wooden frame. <see cref="Ribbon(Node)"/> and <see cref="CloseCross"/> find their own places on it.
    /// </summary>
    public static Node Dialog(float height, params IEnumerable<Node> children) => Dialog(DialogWidth, height, children);

    public static Node Dialog(float width, float height, params IEnumerable<Node> children) =>
        Pic("Kit/dialog", width, height).With(children);

    /// <summary>The title over the top edge of its parent; it covers the first 110 pixels below that edge.</summary>
    public static Node Ribbon(Node label) =>
        Pic("Kit/ribbon", DialogWidth + 70, 190).Anchored(Anchor.Top).At(0, -6).With(label.Sized(700, 110).At(0, 18));

    public static Node Ribbon(string title) => Ribbon(Label(title, TextStyle.Title));

    public static Node Ribbon(out Text title) => Ribbon(Label(out title, TextStyle.Title));

    /// <summary>A sunken area of a dialog.</summary>
    public static Node Sheet(float width, float height, params IEnumerable<Node> children) =>
        Pic("Kit/sheet", width, height).With(children);

    /// <summary>A raised tile.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node> children) =>
        Pic("Kit/card", width, height).With(children);

    /// <summary>A number on a dark pill, with an icon over its left end.</summary>
    public static Node Counter(string? icon, out Text value, float width = 260) =>
        Pic("Kit/pill", width, 80).With(
            Label(out value, TextStyle.Number, width - 96).At(24, 0),
            Pic(icon, 104).Named("Icon").Anchored(Anchor.Left).At(14, 0));

    /// <summary>A progress bar, whose <see cref="Image.FillAmount"/> the code sets.</summary>
    public static Node Bar(out Image fill, float width, float height = 48) =>
        Pic("Kit/bar_back", width, height).With(Pic("Kit/bar_fill").Stretched(6, 6, 6, 6).As(out fill));

    /// <summary>A count on a red disc.</summary>
    public static Node Badge(out Text count, float side = 56) =>
        Pic("Kit/badge_red", side).With(Label(out count, TextStyle.Outlined(side * 0.62f, Ink.Red), side * 0.9f));

    /// <summary>Slowly turning light behind a prize.</summary>
    public static Node Rays(float side) =>
        Group(Pic("Kit/glow", side * 0.7f), Pic("Kit/rays", side).Spinning(secondsPerTurn: 16));

    public static Node Scroll(out ScrollView view, Axis axis, float width, float height, Node content) =>
        Group(content).Sized(width, height).With(view = new ScrollView(content, axis));

    public static Node Field(out InputField field, float width, int maxLength) =>
        Pic("Kit/field", width, 100)
            .With(Label(out var display, TextStyle.Heading, width - 48))
            .With(field = new InputField(display, maxLength));

    private static Node Window(UIWindowBase window, UIType layer, Node mask, IEnumerable<Node> content)
    {
        window.m_UIType = layer;
        window.m_bgMask = mask;
        window.m_uiRoot = Group(content).Stretched();
        var root = Group(window.m_bgMask, window.m_uiRoot).Stretched().Hidden();
        window.m_objectList.AddRange(root.GetAllInChildren<Button>().Select(button => button.Node).DistinctBy(node => node.Name));
        return root;
    }
}
