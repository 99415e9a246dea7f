using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The two ways a level ends.
public sealed partial class GameScene
{
    /// <summary>The bonus shots sweep from this speed to the left to this speed to the right, and back.</summary>
    private const int SweepReach = 5;

    /// <summary>The sideways speed of the next bonus shot; a win goes on from where the last one left it.</summary>
    private static int iiOverShootBubbleCountIndex = -SweepReach;

    /// <summary>The sweep is on its way to the right.</summary>
    private bool biiOverShootBubbleCountIndexstate = true;

    private bool isCheckGameLose;
    private bool IsDeleteFloatRedEnvelope;

    /// <summary>The win's celebration has begun.</summary>
    public bool isPlayGameWin { get; private set; }

    /// <summary>The level's best stars before this win.</summary>
    public int BeforeStar { get; private set; }

    /// <summary>What a first win of a level pays, and each star above the level's best puts into the piggy bank.</summary>
    public static (int FirstWinGold, int GoldPerNewStar) WinGold => (30, 200);

    /// <summary>The score that the win is saved with, and that the celebration counts up to; null until the win is saved.</summary>
    private int? wonScore;

    /// <summary>Enough elves are free, though they may not have reached the counter yet.</summary>
    public bool GetGameWin() => isLoaded && iHarvestNum >= Definition.iLevelCount;

    private static void PlayGameLose()
    {
        Log.Info("   Failure requires purchase steps   ");
        UIManager.OpenUIWindow<BuyBubbleMoveNumWindow>();
    }

    private static void GameWinFallBall()
    {
        GameGuid.Instance?.EndLesson();
        Log.Info("    Victory drop   ");
        Sound("FireworkBurst");
        foreach (var bubble in Board.BubbleArray.Reverse().ToList()) bubble.RemoveBubble();
    }

    private static void TestNext()
    {
        Definition.SetNowSelectLevel(Definition.iNowSelectLevelIndex + 1);
        GameEntry.ChangeScene(GameEntry.GameScene);
    }

    private static void Test1() => GameEntry.ChangeScene(GameEntry.LevelScene);

    private void TestGameWin()
    {
        if (!initEnd || GetGameWin()) return;
        iHarvestNum = Definition.iLevelCount;
        ShowTargets();
    }

    private void PlayGameWin()
    {
        if (!IsDeleteFloatRedEnvelope) FloatRedEnvelope.Instance?.Delete();
        IsDeleteFloatRedEnvelope = true;
        // Once no shot flies and no moves are on their way, the moves and so the score of the celebration are known.
        if (wonScore == null && !Aim.isShooting && iNowMoveTextNum == 0) SaveUserData();
        if (isPlayGameWin || ArrivedTargets < Definition.iLevelCount || Aim.isShooting) return;
        if (iNowMoveTextNum > 0) return; // Moves that are still on their way count for the bonus too.
        isPlayGameWin = true;
        figure.Play("cheer", loop: true);
        GameWinFallBall();
        StartRoutine(GameWinShoot());
    }

    /// <summary>Fires the moves that are left as fireworks, and ends the level when all is quiet.</summary>
    private IEnumerator<Wait> GameWinShoot()
    {
        ReadyQueue.RemoveReadyBubble();
        AndroidManager.UpLevelData("win");
        for (var ordinal = 1; MoveNum > 0; ordinal++)
        {
            MoveNum--;
            ReadyQueue.GetReadyBubble(slot: 0, Board.GetRandomKey()).GameOverShootBubble(NextSweep(), ordinal);
            yield return Wait.Seconds(0.1f);
        }
        while (IsFalling) yield return Wait.Seconds(0.1f);
        while (IsRemoving) yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.8f);
        if (scored > wonScore) SaveScore(scored);
        ShowScore(wonScore!.Value);
        GameGuid.Instance?.HideBoosterHint();
        ZolvoController.OnLevelWin();
        ZolvoController.GameToggleBanner(0, "game_start_hide");

        // Only the level glue above reads the level being played; the saved progress leads the map to the next one anyway.
        if (Definition.iNowLevel <= MapData.iMaxLevelID) Definition.SetNowSelectLevel(Definition.iNowSelectLevelIndex + 1);
    }

    private int NextSweep()
    {
        var speed = iiOverShootBubbleCountIndex;
        if (Math.Abs(speed) >= SweepReach) biiOverShootBubbleCountIndexstate = speed < 0;
        iiOverShootBubbleCountIndex += biiOverShootBubbleCountIndexstate ? 2 : -2;
        return speed;
    }

    /// <summary>
    /// The points that the celebration will add: each bubble falling now lands in a pot, each bubble left pops for the
    /// combo, and the bonus shots score 1000, 2000 and so on. Bubbles that a fall check cuts loose meanwhile land in the
    /// pots for more; the shown score waits for them, and the win's score is raised when the celebration ends.
    /// </summary>
    private long CelebrationPoints()
    {
        var falling = Board.FallParent.GetAllInChildren<BubbleObj>().Count(bubble => bubble.state == BubbleState.Fall);
        long bubbles = Board.BubbleArray.Count(bubble => bubble.bubbleType != BubbleKind.BigElf)
            + Board.RemoveParent.GetAllInChildren<BubbleObj>().Count(bubble => bubble.state == BubbleState.Remove);
        long moves = MoveNum;
        return ((long)falling * FZDownBorder.CatchPoints) + (bubbles * Board.iCombo * BubbleObj.PointsPerCombo)
            + (BubbleObj.BonusShotPoints * moves * (moves + 1) / 2);
    }

    /// <summary>Saves the whole win at once, as soon as it is won, with the score and stars that its windows will show.</summary>
    private void SaveUserData()
    {
        var profile = UserData.Instance;
        var level = Definition.iNowLevel;
        var (firstWinGold, _) = WinGold;
        Log.Info($"===============================通过了 ： {level} 关");
        RecordManager.Together(() =>
        {
            NewbWithdraw.IncrTaskProgress(NewbWithdraw.LevelsWonTask, 1, accumulate: true);
            NewbWithdraw.IncrTaskProgress(NewbWithdraw.HighestLevelTask, Custom.GetLevelPlaying(), accumulate: false);
            profile.ExtendStreak();
            BeforeStar = profile.GetBestStars(level);
            SaveScore(scored + CelebrationPoints());

            // Whatever the player presses next, these are his; the won panel shows them being paid.
            if (!profile.GetWinByLevel(level))
            {
                profile.SetWinByLevel(level);
                Ledger.Owe(WinPanelUI.FirstWinLedger, new RewardType(RewardType.Gold, firstWinGold));
            }
            if (level > MapData.iMaxLevelID) return;

            if (profile.GetPassLevel() < level)
            {
                profile.AddPassLevel();
                ChestProgress.AddWin();
            }
            profile.OpenProps(profile.GetPassLevel());
            MapData.Instance.GoNextMap();
        });
    }

    /// <summary>Saves the win's score, its stars when they are the best, and the savings of the stars that are new.</summary>
    private void SaveScore(long score)
    {
        var level = Definition.iNowLevel;
        var starsBefore = wonScore is { } saved ? Math.Max(StarsFor(saved).Stars, BeforeStar) : BeforeStar;
        wonScore = (int)Math.Min(score, int.MaxValue);
        var stars = StarsFor(wonScore.Value).Stars;
        RecordManager.Together(() =>
        {
            Saved.LastScore.For(level).Save(wonScore.Value);
            if (stars >= UserData.Instance.GetBestStars(level)) UserData.Instance.SetBestStars(level, stars);
            var newStars = Math.Max(0, stars - starsBefore);
            Ledger.Owe(WinPanelUI.SavingsLedger, new RewardType(RewardType.Savings, newStars * WinGold.GoldPerNewStar));
        });
    }

    /// <summary>The moves have run out, but what the last shot set off may still free the last elf or bring moves back.</summary>
    private IEnumerator<Wait> CheckGameLose()
    {
        isCheckGameLose = true;
        yield return Wait.Frame;
        yield return Wait.Until(IsDecided);
        if (MoveNum == 0) Removals.CheckFall(RemoveControl.AtOnce);
        yield return Wait.Until(IsDecided);
        isCheckGameLose = false;
        if (MoveNum > 0 || GetGameWin()) yield break;

        ReadyQueue.RemoveReadyBubble();
        figure.Play("sad", loop: true);
        PlayGameLose();

        bool IsDecided() => IsSettled || MoveNum > 0;
    }
}
