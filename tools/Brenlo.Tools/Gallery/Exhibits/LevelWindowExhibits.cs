/*
 * Shows the windows around a level, either by opening them directly or by having a bot win the
 * level. Windows opened directly take no arguments, so a script first writes what they read into
 * the user data or the level manager. The winning scripts use Until to wait for a window whose
 * arrival depends on play, then fixed waits to catch a moment within its animation. Most steps
 * rely on the window that the step before left open, so their order matters.
 */
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Gallery;

/// <summary>The windows before, during and after a level.</summary>
internal static class LevelWindowExhibits
{
    [Exhibit(Plain = true)]
    private static void StartWindow(Stage game)
    {
        UserData.Instance.SetBestStars(20, 2);
        // Adding the negative of the present count leaves none of this prop, whatever the game
        // started with.
        UserData.Instance.AddProps(2, -UserData.Instance.GetProps(2));
        OpenStartWindow(game, 20);
        game.TapAndWait("Booster0", 1);
    }

    /// <summary>
    /// With 12 levels passed, 13 is the next one to play.
    /// </summary>
    [Exhibit(Plain = true, Passed = 12)]
    private static void StartWindowLesson(Stage game) => OpenStartWindow(game, 13);

    [Exhibit(Plain = true)]
    private static void StreakPanel(Stage game)
    {
        UserData.Instance.ExtendStreak();
        UserData.Instance.ExtendStreak();
        game.Open<ContinuousPanelWindow>(2);
    }

    [Exhibit(Plain = true, Level = 22)]
    private static void PausedAndLost(Stage game)
    {
        game.Settle();
        game.Open<ReadyGoUIWindow>(0.7f);
        game.Snap("banner");
        game.Settle();
        game.Open<PauseUIWindow>();
        game.TapAndWait("MusicButton", 0.3f);
        game.Snap("pause");
        game.TapAndSettle("ResumeButton");
        game.Open<BuyBubbleMoveNumWindow>();
        game.Snap("out of moves");
        game.TapAndWait("CloseButton", 1.5f);
        game.Snap("retry");
        // Clears the windows left from the steps above, so that none covers the lost screen, which
        // is started directly instead of by losing.
        UIManager.CloseAllUI();
        Scene.Find<LoseUI>()!.InitUI();
        game.Wait(2);
        game.Snap("lost screen");
    }

    [Exhibit(Plain = true, Level = 3)]
    private static void Won(Stage game)
    {
        UserData.Instance.ExtendStreak();
        // The fixed seed gives the bot the same random numbers on each run, which helps to keep
        // the pictures comparable.
        new Player(game, new Random(1)).Play();
        game.Until(nameof(CoinsPanelWindow));
        game.Wait(0.5f);
        game.Snap("gold");
        game.TapAndWait("ObtainButton", 1);
        game.Snap("gold flying");
        game.Until(nameof(WinUIWindow));
        game.Wait(0.9f);
        game.Snap("stars landing");
        game.Wait(1.5f);
        game.Snap("window");
        game.TapAndWait("BonusButton", 2.5f);
        game.Snap("streak");
        // There is no button to name here, so the middle of the screen is tapped to move on from
        // the streak.
        game.Tap(Screen.Rect.Center);
        game.Wait(4.2f);
        game.Snap("piggy bank");
        game.Until("FreeVideo");
        game.Snap("first win");
        game.TapAndWait("CollectButton", 1);
        game.Snap("collecting");
    }

    /// <summary>A level that has paid its gold before, won with a chest that is full.</summary>
    [Exhibit(Plain = true, Level = 3)]
    private static void WonAgain(Stage game)
    {
        UserData.Instance.SetWinByLevel(3);
        while (!ChestProgress.IsFull) ChestProgress.AddWin();
        new Player(game, new Random(1)).Play();
        game.Until(nameof(CoinsPanelWindow));
        game.Wait(0.5f);
        game.Tap("ObtainButton");
        game.Until(nameof(WinUIWindow));
        game.Wait(1);
        game.TapAndWait("BonusButton", 2.5f);
        game.Tap(Screen.Rect.Center);
        // No snap follows, so the picture is of what shows 10 s after the tap.
        game.Wait(10);
    }

    [Exhibit(Level = 22)]
    private static void WonWithoutStars(Stage game)
    {
        // The panel is slid in directly, with no win behind it. The first picture catches it 0.3 s
        // into the move.
        Scene.Find<WinPanelUI>()!.SlideIn();
        game.Wait(0.3f);
        game.Snap("curtain");
        game.Wait(5);
        game.Snap();
    }

    [Exhibit(Plain = true, Level = 22)]
    private static void NewElement(Stage game)
    {
        game.Settle();
        foreach (var level in Lessons.NewElements)
        {
            // The level is selected before the window opens, and the window is closed after its
            // picture, so that each level gets a newly opened one.
            LevelManager.Instance.SetNowSelectLevel(level);
            game.Open<GuidUIWindow>(0.5f);
            game.Snap($"{level}");
            UIManager.CloseAllUI();
        }
    }

    /// <summary>
    /// The order matters: PlayWindow is opened without a level, so the selection has to be in place
    /// first.
    /// </summary>
    private static void OpenStartWindow(Stage game, int level)
    {
        LevelManager.Instance.SetNowSelectLevel(level);
        game.Open<PlayWindow>();
    }
}
