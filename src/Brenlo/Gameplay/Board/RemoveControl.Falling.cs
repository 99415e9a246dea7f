using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The fall check and the end of the turn. One shot can ask for many checks, but ends only one turn.
public sealed partial class RemoveControl
{
    /// <summary>The delay of a fall check that runs at once.</summary>
    public const int AtOnce = -1;

    private const int ShortestDelay = 2;

    /// <summary>A fall check has run, and the camera is following it.</summary>
    private bool isPlayMove;

    private int scheduledFallChecks;

    public bool IsFallCheckDue => scheduledFallChecks > 0;

    /// <summary>Holds input and checks for falls after a delay, in units of <see cref="GameManager.removeTime"/>.</summary>
    public void CheckFall(int iCount)
    {
        Board.SetDelayTime(GameManager.removeTime * iCount);
        if (iCount == AtOnce)
        {
            RunFallCheck();
            return;
        }
        scheduledFallChecks++;
        Board.After(GameManager.removeTime * Math.Max(iCount, ShortestDelay), () =>
        {
            scheduledFallChecks--;
            RunFallCheck();
        });
    }

    /// <summary>The camera has followed a fall check. The turn ends, unless the shot is still at work.</summary>
    public void MoveEnd()
    {
        if (!isPlayMove) return;
        isPlayMove = false;
        if (!isCheckRemove || IsFallCheckDue) return;
        if (Board.RemoveParent.Children.Count > 0)
        {
            CheckFall(0);
            return;
        }
        UpBubbleFunction();
        isCheckRemove = false;
    }

    private static void UpBubbleFunction()
    {
        foreach (var bubble in Board.BubbleArray) bubble.UpFunction();
    }

    private static void FallBubble()
    {
        RmoveNullGuadian();
        var falling = checkFallBubble();
        if (falling.Count > 6) Controller.Praise(falling.Count > 16 ? ScoreType.HugeFall : ScoreType.BigFall);
        foreach (var bubble in falling) bubble.FallBubble();
    }

    /// <summary>Pops the guardians that have nothing left to hold.</summary>
    private static void RmoveNullGuadian()
    {
        foreach (var guardian in Guardians().ToList())
        {
            if (!Board.BubblesAt(Board.GetAround(guardian.point)).Any()) guardian.RemoveBubble();
        }
    }

    /// <summary>The bubbles that hang neither from the top row nor from a guardian, row by row.</summary>
    private static List<BubbleObj> checkFallBubble()
    {
        var anchors = Board.BubblesAt(GameManager.CellsOfRows(0, 0)).Union(Guardians());
        var held = Spread(anchors, _ => true).Select(entry => entry.Bubble);
        return [.. Board.BubblesAt(GameManager.CellsOfRows(0, Pan.GetMaxRow())).Except(held)];
    }

    private static IEnumerable<BubbleObj> Guardians() => Board.BubbleArray.Where(bubble => bubble.iAttributes == Trait.Guardian);

    private void RunFallCheck()
    {
        // A later check has pushed the delay on and will do this one's work; after a win nothing is left to fall.
        if (Board.GetDelayGame2() || Controller.isPlayGameWin) return;
        FallBubble();
        Board.ChangeReadyBubble();
        isPlayMove = true;
        Pan.UpMove();
    }
}
