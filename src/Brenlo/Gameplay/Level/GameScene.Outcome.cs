using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The two ways a level ends.
public sealed partial class GameScene
{
    /// <summary>The bonus shots sweep from this speed to the left to this speed to the right, and back.</summary>
    private const int SweepReach = 5;

    /// <summary>The sideways speed of the next bonus shot; a win goes on from where the last one left it.</summary>
    private static int iiOverShootBubbleCountIndex = -SweepReach;

    /// <summary>Which bonus shot of the win comes next, from 1.</summary>
    private int nextBonusShot = 1;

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

    /// <summary>The win's score has been saved with the exact figure that the celebration ends on.</summary>
    private bool isScoreExact;

    /// <summary>The score that the win is saved with, and that the celebration counts up to; null until the win is saved.</summary>
    private int? wonScore;

    /// <summary>Enough elves are free, though they may not have reached the counter yet.</summary>
    public bool GetGameWin() => isBuilt && iHarvestNum >= Definition.iLevelCount;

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
        if (isPlayGameWin) SaveScoreOnceKnown();
        if (isPlayGameWin || ArrivedTargets < Definition.iLevelCount || Aim.isShooting) return;
        if (iNowMoveTextNum > 0) return; // Moves that are still on their way count for the bonus too.
        isPlayGameWin = true;

        // The level is over: its windows lead out of it, the close button to the map, whose pictures are made ready during
        // the celebration, whose frames are light, rather than in the first frames of the won window, which has the most to
        // draw.
        Scene.Expect(GameEntry.LevelScene);
        figure.Play("cheer", loop: true);
        GameWinFallBall();
        SaveScoreOnceKnown();
        StartRoutine(GameWinShoot());
    }

    /// <summary>Fires the moves that are left as fireworks, and ends the level when all is quiet.</summary>
    private IEnumerator<Wait> GameWinShoot()
    {
        ReadyQueue.RemoveReadyBubble();
        AndroidManager.UpLevelData("win");
        while (MoveNum > 0)
        {
            MoveNum--;
            ReadyQueue.GetReadyBubble(slot: 0, Board.GetRandomKey()).GameOverShootBubble(NextSweep(), nextBonusShot++);
            yield return Wait.Seconds(0.1f);
        }
        while (IsFalling) yield return Wait.Seconds(0.1f);
        while (IsRemoving) yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(0.8f);
        if (scored != wonScore) SaveScore(scored);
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
    /// The points that the celebration will add: each bubble falling now is counted as landing in a pot, each bubble left
    /// or popping scores what its pop does, and the bonus shots still to come score 1000 for the first of all, 2000 for the
    /// second and so on. Where a falling bubble lands is up to its flight, and a fall check still due may cut more loose
    /// before the celebration begins; so the figure is exact only when nothing falls and no fall check can run any more.
    /// </summary>
    private long CelebrationPoints()
    {
        var falling = Board.FallParent.GetAllInChildren<BubbleObj>().Count(bubble => bubble.state == BubbleState.Fall);
        long left = Board.BubbleArray.Count(bubble => bubble.bubbleType != BubbleKind.BigElf);
        long popping = Board.RemoveParent.GetAllInChildren<BubbleObj>()
            .Where(bubble => bubble.state == BubbleState.Remove).Sum(bubble => (long)bubble.PopPoints);
        long first = nextBonusShot, last = nextBonusShot + MoveNum - 1;
        return ((long)falling * FZDownBorder.CatchPoints) + (left * Board.iCombo * BubbleObj.PointsPerCombo) + popping
            + (BubbleObj.BonusShotPoints * (last - first + 1) * (first + last) / 2);
    }

    /// <summary>
    /// Once the celebration has begun and nothing falls, no fall check runs and every point still to come is certain: the
    /// win's score is set to the exact figure, before the shown score, which never passes the saved one, can reach it.
    /// </summary>
    private void SaveScoreOnceKnown()
    {
        if (isScoreExact || IsFalling) return;
        isScoreExact = true;
        var exact = scored + CelebrationPoints();
        if (exact != wonScore) SaveScore(exact);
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
            ZolvoController.OnLevelWon();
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

    /// <summary>
    /// Saves the win's score, its stars when they are the best, and the savings of the stars that are new. A forecast may
    /// have been too high: saving again sets the stars and the savings owed for the win to what this score earns.
    /// </summary>
    private void SaveScore(long score)
    {
        var level = Definition.iNowLevel;
        var starsBefore = wonScore is { } saved ? Math.Max(StarsFor(saved).Stars, BeforeStar) : BeforeStar;
        wonScore = (int)Math.Min(score, int.MaxValue);
        var stars = StarsFor(wonScore.Value).Stars;
        RecordManager.Together(() =>
        {
            Saved.LastScore.For(level).Save(wonScore.Value);
            // Nothing of the win's savings is paid before its panel, which comes after the celebration.
            int owedBefore = Math.Max(0, starsBefore - BeforeStar), owedNow = Math.Max(0, stars - BeforeStar);
            if (owedNow == owedBefore) return;
            UserData.Instance.SetBestStars(level, BeforeStar + owedNow);
            if (owedNow < owedBefore) Ledger.Take(WinPanelUI.SavingsLedger);
            var owed = owedNow < owedBefore ? owedNow : owedNow - owedBefore;
            Ledger.Owe(WinPanelUI.SavingsLedger, new RewardType(RewardType.Savings, owed * WinGold.GoldPerNewStar));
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
