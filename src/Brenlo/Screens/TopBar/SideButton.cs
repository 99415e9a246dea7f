namespace Brenlo.Screens;

/// <summary>The captioned round buttons along the map's edges. The trail keeps between their two columns.</summary>
internal static class SideButton
{
    public const float RightX = 446;
    public const float LeftX = -RightX;

    private const float Width = 164;
    private const float DiscY = 18;
    private const float CaptionY = -62;

    /// <summary>Buttons on a shaded rail, which sets them off from the scenery and is as long as those that show.</summary>
    public static Node Column(float x, params IEnumerable<Node> buttons) =>
        Pic("Map/rail", 176, 0).With(buttons).With(new Stack(Axis.Vertical, spacing: 10, padding: 16))
            .Pivoted(Anchor.Top).At(x, -150);

    public static Node Create(string name, string icon) => Create(name, Pic(icon, 128));

    /// <summary>A button whose caption is the phrase of its name.</summary>
    public static Node Create(string name, Node icon) =>
        Create(name, icon, Pic("Map/caption", Width, 48).With(Label(Phrases.Get($"map/{name}"), TextStyle.Caption, Width - 12)));

    public static Node Create(string name, Node icon, Node caption) =>
        Group(Pic("Map/plate").At(0, DiscY), icon.Scaled(0.86f).At(0, DiscY + 4), caption.At(0, CaptionY))
            .Sized(Width, 176).AsButton(name);
}
