/*
 * Lays out the streak window and fills its fields, the flame array included. The flames get no
 * place here, since OnOpen spreads them by the length of the streak.
 */
namespace Brenlo.Screens;

public sealed partial class ContinousWinWindow
{
    [WindowTemplate]
    private static Node Template(ContinousWinWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1040,
                ContinuousItemArranger.Build(out window.arranger).At(0, 200),
                Label(out window.mRewardHint0, TextStyle.Heading, 780).At(0, -172),
                Label(out window.mRewardHint1, TextStyle.Body, 780).At(0, -232),
                Group(Enumerable.Range(0, UserData.MaxStreak)
                    .Select(i => Pic("LevelWindows/flame", 100).As(out window.mNextLevelItems[i]))),
                Ribbon(GameEntry.Caption("ContinuousPanelTitle"))).At(0, 40),
            Illustrations.TapHint(out window.mTapHint).At(0, -600));
}
