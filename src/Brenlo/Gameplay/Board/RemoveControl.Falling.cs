using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The fall check and the end of the turn. One shot can ask for many checks, but ends only one turn.
public sealed partial class RemoveControl
{
    /// <summary>The delay of a fall check that runs at once.</summary>
    public const int AtOnce = -1;

    private const int ShortestDelay = 2;

    // How many bubbles must fall at once to earn each praise.
    private const int BigFall = 7;
    private const int HugeFall = 17;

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
        Board.Later(GameManager.removeTime * Math.Max(iCount, ShortestDelay), () =>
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
        var falling = checkFallBubbleGuadian(checkFallBubble());
        if (falling.Count >= BigFall) Controller.Praise(falling.Count >= HugeFall ? ScoreType.HugeFall : ScoreType.BigFall);
        foreach (var bubble in falling) bubble.FallBubble();
    }

    /// <summary>Pops the guardians that have nothing left to hold.</summary>
    private static void RmoveNullGuadian()
    {
        foreach (var guardian in Board.BubbleArray.Where(IsGuardian).ToList())
        {
            if (!Board.BubblesAt(Board.GetAround(guardian.point)).Any()) guardian.RemoveBubble();
        }
    }

    /// <summary>The bubbles that do not hang from the top row, row by row.</summary>
    private static List<BubbleObj> checkFallBubble()
    {
        var held = HeldBy(Board.BubblesAt(GameManager.CellsOfRows(0, 0)));
        return [.. Board.BubblesAt(GameManager.CellsOfRows(0, Pan.GetMaxRow())).Where(bubble => !held.Contains(bubble))];
    }

    /// <summary>Those of the loose bubbles that no guardian holds up either.</summary>
    private static List<BubbleObj> checkFallBubbleGuadian(List<BubbleObj> NoLinkBubbleList) =>
        [.. NoLinkBubbleList.Except(HeldBy(NoLinkBubbleList.Where(IsGuardian)))];

    /// <summary>The anchors, and every bubble that is joined to one through others.</summary>
    private static HashSet<BubbleObj> HeldBy(IEnumerable<BubbleObj> anchors)
    {
        var held = anchors.ToHashSet();
        var frontier = new Queue<BubbleObj>(held);
        while (frontier.TryDequeue(out var bubble))
        {
            foreach (var cell in Board.GetAround(bubble.point))
            {
                if (Board.BubbleAt(cell) is { } next && held.Add(next)) frontier.Enqueue(next);
            }
        }
        return held;
    }

    private static bool IsGuardian(BubbleObj bubble) => bubble.iAttributes == Trait.Guardian;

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
