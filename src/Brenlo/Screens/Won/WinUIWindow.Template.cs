/*
 * Lays out the won window, hidden until Show activates it, and fills the fields that the window
 * writes its texts to. GuadianTr holds the arc of empty stars, and StarsFor hangs a StarDisplay
 * under the same node, so earned stars land on the empty ones.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class WinUIWindow
{
    [Template(nameof(WinUIWindow))]
    private static Node Template(WinUIWindow window) =>
        Canvas(Order.ScenePanel,
            Dimmer(),
            Rays(1500).At(0, 420),
            Fx("FX/UI/fireworks").At(-310, 680),
            Fx("FX/UI/fireworks").Scaled(-0.85f, 0.85f).At(330, 720),
            Dialog(1200,
                Landscape("party", Elf("cheer", 0.7f).At(0, -4)).At(0, 30),
                Group(StarArc(_ => EmptyStar())).As(out window.GuadianTr).At(0, 378),
                Label(out window.scoreText, TextStyle.Heading.Sized(62), 760).At(0, -252),
                TextButton("BonusButton", ButtonLook.Blue, Phrases.Get("windows/win_streak"), 340, 130, "LevelWindows/flame")
                    .OnTap(window.ClickBonusBtn).At(-220, -406),
                GreenButton("NextButton", out window.NextBtnText, 410, 160)
                    .OnTap(window.ClickNextBtn).At(178, -406).Pulsing(0.03f),
                Ribbon(out window.LevelNumberText),
                CloseCross().OnTap(window.ClickCloseBtn)).As(out window.dialog).At(0, -40),
            Fx("FX/UI/confetti")).Hidden();

    /// <summary>
    /// An unearned place gets an empty group, which keeps the arc at its full number of places: for
    /// 2 stars, places 0 and 1 get a WonStar and place 2 stays bare.
    /// </summary>
    private static Node StarDisplay(int stars) => StarArc(i => i < stars ? WonStar.Build(i) : Group());
}
