/*
 * Lays out the out-of-moves offer: a picture that promises more bubbles, one video button and a
 * close cross.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class BuyBubbleMoveNumWindow
{
    /// <summary>
    /// The "+5" and the sentence both take MovesForVideo, which WatchVideoBack also grants, so
    /// promise and grant change together. OnOpen finds the button by the name FreeVideoButton.
    /// </summary>
    [WindowTemplate]
    private static Node Template(BuyBubbleMoveNumWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1040,
                Landscape("glade",
                    Elf("think").At(-200, -46),
                    Figure("Rigs/five_bubbles").At(120, 56),
                    Fx("FX/UI/sparkle").At(120, 60),
                    Label($"+{MovesForVideo}", TextStyle.Prize.Sized(130), 220).At(120, -4).Pulsing()).At(0, 176),
                Label(Phrases.Get("windows/more_moves", MovesForVideo), TextStyle.Body.Sized(46), 760, 140).At(0, -136),
                GreenButton("FreeVideoButton", Phrases.Get("windows/play_on"), 560, 160, "Icon/video").At(0, -320).Pulsing(0.03f),
                Ribbon(out window.Title),
                CloseCross()));
}
