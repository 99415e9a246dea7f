/*
 * Lays out the lives window and captures, through out, the nodes that InitLanguage and Tick write
 * to later.
 */
namespace Brenlo.Screens;

public sealed partial class BuyLoveUIWindow
{
    /// <summary>
    /// FullText and the clock pill overlap, at heights 60 and 36. That works because Tick shows
    /// just one of them: the pill while lives are missing or unlimited, the text otherwise.
    /// </summary>
    [WindowTemplate]
    private static Node Template(BuyLoveUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(height: 1240,
                Figure("Rigs/winged_heart").Scaled(1.15f).At(0, 320).Bobbing()
                    .With(Label(out window.LoveCountText, TextStyle.Outlined(130, Ink.Red), 190).At(0, 6)),
                Label(out window.FullText, TextStyle.Heading, 720).At(0, 60),
                Label(out window.NextLoveText, TextStyle.Body, 720).At(0, 132),
                Pic("Kit/pill", 290, 80).As(out window.clock).At(14, 36).With(
                    Pic("Icon/clock", 104).At(-134, 4),
                    Label(out window.TimeText, TextStyle.Number, 190).At(24, 0)),
                Sheet(800, 490, Column(8, window.LoveList.Select(row => row.Template()))).At(0, -280),
                Ribbon(out window.Title),
                CloseCross()));
}
