using System.Globalization;

namespace Brenlo.Framework;

/// <summary>Keeps an icon and the caption after it together in the middle of their node, whatever the caption says.</summary>
internal sealed class IconCaption(Node icon, Text caption) : Component
{
    private const float GapEms = 0.2f;

    private (string Words, bool HasIcon) arranged;

    /// <summary>Also as it is made, so that a caption that waits hidden is announced in the box that it will show in.</summary>
    protected override void OnCreated() => Arrange();

    protected override void OnEnabled() => Arrange();

    protected override void LateUpdate()
    {
        if (arranged != (caption.Value, icon.Active)) Arrange();
    }

    private void Arrange()
    {
        arranged = (caption.Value, icon.Active);
        var lead = icon.Active ? icon.Size.X + GapEms * caption.FontSize : 0;
        var room = Node.Size.X - lead;
        var slack = icon.Active ? MathF.Max(0, room - caption.Value.Sum(Ems) * caption.FontSize) : 0;
        icon.At((slack - Node.Size.X + icon.Size.X) / 2, 0);
        caption.Node.Sized(room - slack / 2, caption.Node.Size.Y).At(lead / 2 + slack / 4, 0);
        caption.Style = caption.Style with { Align = icon.Active ? TextAlign.Left : TextAlign.Center };
    }

    /// <summary>Only the window has the fonts, so widths are estimated. An error moves the pair by half as much.</summary>
    private static float Ems(char letter) => letter switch
    {
        >= '\u2e80' => 1,
        ' ' or 'i' or 'l' or 'I' or 't' or 'r' or '1' => 0.36f,
        _ when char.GetUnicodeCategory(letter) == UnicodeCategory.NonSpacingMark => 0,
        _ => 0.6f,
    };
}
