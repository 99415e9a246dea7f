/*
 * Scripts that bring up the cash screens and photograph them at chosen moments. The gallery finds
 * each method by its Exhibit attribute and runs it on a fresh game, so no script can lean on what
 * another left behind. A script sets up progress where it needs some, shows a window or taps a
 * button by name, waits for the animation to reach the wanted moment, then snaps. One that takes
 * no snap has its last frame photographed.
 */
using Brenlo.CashSdk;
using ZolvoCombo.Scripts;

namespace Brenlo.Tools.Gallery;

/// <summary>The cash rewards, the check-in, the seven-day programme and the host's cards.</summary>
internal static class CashExhibits
{
    [Exhibit]
    private static void CashReward(Stage game)
    {
        CommonRewardController.OnShow(9000, isDouble: true, obtain: true);
        game.Wait(3.6f);
        game.Snap();
        game.TapAndWait("ObtainButton", 0.6f);
        game.Snap("video");
        game.Wait(1.3f);
        game.Snap("doubled");
    }

    [Exhibit]
    private static void CashBox(Stage game)
    {
        BoxRewardController.OnShow(isNewbGuide: true);
        game.Wait(0.5f);
        game.Snap("first");
        game.Tap("AcceptButton");
        BoxRewardController.OnShow(isNewbGuide: false);
        game.Wait(0.5f);
        game.Snap();
    }

    [Exhibit]
    private static void CashCheckIn(Stage game)
    {
        // Four logins against two rewards taken make the gap for the "missed day" picture. The
        // counts are set before the window is shown.
        ZolvoArchiveController.SetLoginTimes(4);
        ZolvoArchiveController.SetDailyRewardGetTimes(2);
        DailyCheckIn.OnShow();
        game.Wait(0.5f);
        game.Snap("missed day");
        // The rewards now equal the logins, and the window is shown again with nothing missed.
        ZolvoArchiveController.SetDailyRewardGetTimes(4);
        DailyCheckIn.OnShow();
        game.Wait(0.5f);
        game.TapAndWait("Day6");
        game.Snap("claimed");
    }

    [Exhibit]
    private static void CashProgramme(Stage game)
    {
        // Progress is recorded before OnShow, so that the window can open with it and the first
        // task's button can be tapped.
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.LevelsWonTask, 3, accumulate: true);
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.HighestLevelTask, 3, accumulate: false);
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.ShotsTask, 44, accumulate: true);
        NewbWithdraw.OnShow();
        game.Wait(0.5f);
        game.TapAndWait("Task0/GetButton");
        game.Snap("points");
        game.TapAndWait("ObtainButton");
        game.Snap();
        NewbWithdraw.OnLoadTaskPanelDev();
        game.Wait(0.5f);
        game.Snap("developer");
    }

    [Exhibit(Level = 22)]
    private static void CashEnvelope(Stage game) => game.Settle();

    [Exhibit]
    private static void CashDrawPreview(Stage game)
    {
        PagesController.ShowDrawPage();
        game.Wait(0.5f);
    }

    [Exhibit]
    private static void CashToast(Stage game)
    {
        ToastController.OnShow(Phrases.Get("host/video_missing"));
        game.Wait(0.5f);
    }

    [Exhibit]
    private static void CashHostPage(Stage game)
    {
        ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.SCRATCH_CARD);
        game.Wait(0.5f);
    }
}
