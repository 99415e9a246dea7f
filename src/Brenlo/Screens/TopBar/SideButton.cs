namespace Brenlo.Screens;

/// <summary>The captioned buttons along the map's edges. The trail keeps between their two columns.</summary>
internal static class SideButton
{
    public const float RightX = 446;
    public const float LeftX = -RightX;

    private const float Width = 172;
    private const float DiscY = 18;
    private const float CaptionY = -66;

    /// <summary>Buttons that hang from the bar, and close up when one is hidden.</summary>
    public static Node Column(float x, params IEnumerable<Node> buttons) =>
        Kit.Column(spacing: 34, buttons).Pivoted(Anchor.Top).At(x, -164);

    public static Node Create(string name, string icon) => Create(name, Pic(icon, 128));

    /// <summary>A button whose caption is the phrase of its name.</summary>
    public static Node Create(string name, Node icon) =>
        Create(name, icon, Pic("Map/caption", Width, 54)
            .With(Label(Phrases.Get($"map/{name}"), TextStyle.Caption.Sized(36), Width - 12).At(0, 2)));

    public static Node Create(string name, Node icon, Node caption) =>
        Group(Pic("Map/plate").At(0, DiscY), icon.Scaled(0.9f).At(0, DiscY + 8), caption.At(0, CaptionY))
            .Sized(Width, 176).AsButton(name);
}
