/*
 * Lays out the window for a lost level, with a retry button and a close cross.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class RetryWindow
{
    /// <summary>
    /// OnOpen sets the captions of the button and the ribbon, plays the captured heart once, and
    /// attaches its listener by the name RetryBtn, so a rename has to be made in both places.
    /// </summary>
    [WindowTemplate]
    private static Node Template(RetryWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1040,
                Landscape("rain",
                    Elf("sad").At(-120, -46),
                    Figure("Rigs/broken_heart").As(out window.heart).Scaled(0.8f).At(160, -40),
                    Fx("FX/UI/rain").At(0, 170)).At(0, 176),
                Label(GameEntry.Caption("LoseUILevelFailedText"), TextStyle.Heading.Sized(64), 760).At(0, -104),
                Label(Phrases.Get("windows/try_again"), TextStyle.Body, 780).At(0, -178),
                GreenButton("RetryBtn", out window.PlayBtnText, 520, 160, "Icon/retry").At(0, -326).Pulsing(0.03f),
                Ribbon(out window.LevelNumberText),
                CloseCross()));
}
