namespace Brenlo.Framework;

// Buttons. A button's name is what a window binds it by, and what a script taps it by.
public static partial class Kit
{
    private const float ButtonWidth = 480;
    private const float ButtonHeight = 150;

    /// <summary>How far a button's face lies above the middle of its picture, which has a lip below.</summary>
    private const float FaceRise = 6f / ButtonHeight;

    public static Node GreenButton(
        string name, string caption, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton(name, ButtonLook.Green, caption, width, height, icon);

    public static Node GreenButton(
        string name, out Text caption, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton(name, ButtonLook.Green, out caption, width, height, icon);

    public static Node BlueButton(
        string name, string caption, float width = ButtonWidth, float height = ButtonHeight, string? icon = null) =>
        TextButton(name, ButtonLook.Blue, caption, width, height, icon);

    public static Node TextButton(
        string name, ButtonLook look, string caption, float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        var button = TextButton(name, look, out var text, width, height, icon);
        text.Value = caption;
        return button;
    }

    /// <summary>
    /// A button with a caption and perhaps an icon, the child "Icon". When that is hidden the caption takes the middle.
    /// </summary>
    public static Node TextButton(
        string name, ButtonLook look, out Text caption,
        float width = ButtonWidth, float height = ButtonHeight, string? icon = null)
    {
        var style = TextStyle.Outlined(TextStyle.Button.Size * height / ButtonHeight, look.Outline);
        var label = Label(out caption, style, width - height * 0.5f);
        var face = icon == null ? label : WithIcon(Pic(icon, height * 0.6f).Named("Icon"), label);
        return Pic(look.Picture, width, height).With(face.At(0, height * FaceRise)).AsButton(name);
    }

    /// <summary>An icon and a label, which share the label's box.</summary>
    public static Node WithIcon(Node icon, Node label) =>
        Group(icon, label).Sized(label.SizeDelta.X, label.SizeDelta.Y).With(new IconCaption(icon, label.Require<Text>()));

    public static Node RoundButton(string name, string? icon, float side = 120, string disc = "Kit/round_blue") =>
        Pic(disc, side).With(Pic(icon, side * 0.58f).Named("Icon").At(0, side * FaceRise)).AsButton(name);

    /// <summary>The round close button on the right end of its parent's ribbon, where it covers no content.</summary>
    public static Node CloseCross(string name = "CloseButton") =>
        Pic("Kit/close", 132).Anchored(Anchor.Top).At(DialogWidth / 2 - 24, 0).AsButton(name);

    /// <summary>Turns a green button grey and dead, or back.</summary>
    public static void SetAvailable(this Button button, bool available)
    {
        button.Interactable = available;
        button.SetLook(available ? ButtonLook.Green : ButtonLook.Grey);
    }

    public static void SetLook(this Button button, ButtonLook look)
    {
        button.Node.Require<Image>().Picture = Resources.Picture(look.Picture);
        foreach (var text in button.Node.GetAllInChildren<Text>()) text.Style = text.Style with { Outline = look.Outline };
    }

    extension(Node node)
    {
        /// <summary>Makes the node's rectangle a button.</summary>
        public Node AsButton(string name) => node.Named(name).With(new Button());

        /// <summary>Binds a button for good, with the button sound unless it is <paramref name="silent"/>.</summary>
        public Node OnTap(Action handler, bool silent = false) => node.Do(_ => node.Require<Button>().Clicked += () =>
        {
            if (!silent) AudioPlayManager.PlaySFX2D("button");
            handler();
        });

        /// <summary>Keeps presses on the node's rectangle from what lies behind.</summary>
        public Node Blocking() => node.With(new PointerTarget());
    }
}
