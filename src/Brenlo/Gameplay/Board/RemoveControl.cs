using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>
/// Resolves a turn. The shot's group pops as a ripple; a fall check then drops what hangs from nothing; the camera follows;
/// and when it rests, the bubbles take their own turn and the player may shoot again.
/// </summary>
public sealed partial class RemoveControl : Singleton<RemoveControl>
{
    private const int SmallestGroup = 3;
    private const int PraisedCombo = 5;
    private const int SomeElves = 3;
    private const int ManyElves = 6;

    // Delays of the fall check, in units of GameManager.removeTime.
    private const int SpecialShotDelay = 15;
    private const int ArrowDelay = 5;

    /// <summary>The ice shots of a run, which wait on the board for the third.</summary>
    private readonly List<BubbleObj> skillObj = [];

    /// <summary>A shot has landed and its turn has not ended.</summary>
    public bool isCheckRemove { get; private set; }

    /// <summary>The shot keeps the combo going even without a group.</summary>
    public bool isCombo { get; set; }

    /// <summary>Forgets the turn that the last level was left in.</summary>
    public void InitData()
    {
        isCheckRemove = isPlayMove = isCombo = false;
        scheduledFallChecks = 0;
        skillObj.Clear();
    }

    public bool GetCheckRemove() => isCheckRemove;

    /// <summary>Resolves a shot that has landed in a cell.</summary>
    public void CheckRemove(BubbleObj bubble)
    {
        isCheckRemove = true;
        isCombo = false;
        var group = findClearBubble(bubble);
        var isSpecial = bubble.IsSkill;
        if (isSpecial)
        {
            group.Clear();
            SetOff(bubble);
        }
        var elves = group.Count(member => member.IsElf);
        if (group.Count > 0) PopGroup(bubble, group);
        else Miss(bubble);

        if (Board.iCombo == PraisedCombo && Board.iSkill4Count == 0) Controller.Praise(ScoreType.Combo);
        if (elves >= SomeElves) Controller.Praise(elves >= ManyElves ? ScoreType.ManyElves : ScoreType.SomeElves);
        CheckFall(isSpecial ? SpecialShotDelay : FallDelayOf(group.Count));
    }

    /// <summary>Resolves a magic arrow, which has popped its way to a wall and lands in no cell.</summary>
    public void CheckArrow()
    {
        isCheckRemove = true;
        CheckFall(ArrowDelay);
    }

    /// <summary>A unit for each bubble of the group, but a large one has few layers and waits less.</summary>
    private static int FallDelayOf(int groupSize) => groupSize > 10 ? groupSize - 5 : groupSize;

    /// <summary>The shot's group, or nothing when that is too small to pop.</summary>
    private static List<BubbleObj> findClearBubble(BubbleObj shot) =>
        findSameBubble(shot) is { Count: >= SmallestGroup } group ? group : [];

    /// <summary>The shot and all of its colour that it joins, each marked with its distance, so that they pop outwards.</summary>
    private static List<BubbleObj> findSameBubble(BubbleObj shot)
    {
        List<BubbleObj> group = [shot];
        for (var layer = 1; GetSameBubble(group, shot.bubbleType) is { Count: > 0 } next; layer++)
        {
            foreach (var bubble in next) bubble.SetRemoveIndex(layer);
            group.AddRange(next);
        }
        return group;
    }

    /// <summary>The next layer of a group: the bubbles of its kind that touch it.</summary>
    private static List<BubbleObj> GetSameBubble(List<BubbleObj> group, BubbleKind mType) =>
    [
        .. Board.BubblesAt(group.SelectMany(member => Board.GetAround(member.point)))
            .Where(bubble => bubble.bubbleType == mType && bubble.GetCanCheckMatch3Remove())
            .Except(group),
    ];

    private static void PopGroup(BubbleObj shot, List<BubbleObj> group)
    {
        shot.CheckGorundByHit(isRemoveSlef: false);
        shot.SetRemoveIndex(0);
        foreach (var member in group) member.RemoveBubble();
        Controller.ShowCombo(++Board.iCombo);
        if (Board.iCombo == PraisedCombo) Sound("combo3");
    }

    private void Miss(BubbleObj shot)
    {
        Sound("b_hit_no_match");
        shot.CheckGorundByHit(isRemoveSlef: true);
        if (!isCombo) Board.iCombo = 0;
        else if (Board.iSkill4Count is 0 or BubbleObj.IceShots) Controller.ShowCombo(++Board.iCombo);
    }

    /// <summary>A shot that carries a skill or is a booster pops by itself, and acts when it does.</summary>
    private void SetOff(BubbleObj shot)
    {
        isCombo = true;
        shot.CheckGorundByHit(isRemoveSlef: false);
        shot.SetRemoveIndex(1);
        if (shot.isSkillCount3 || shot.isSkillCount4)
        {
            Controller.Praise(shot.isSkillCount3 ? ScoreType.ThreeSkills : ScoreType.FourSkills);
            shot.SetRemoveIndex(2);
            shot.RemoveBubble();
        }
        else if (Board.iSkill4Count == 0)
        {
            shot.RemoveBubble();
        }
        else
        {
            skillObj.Add(shot);
            if (Board.iSkill4Count < BubbleObj.IceShots) return;
            // One that fell meanwhile may be back from the pool as another bubble.
            foreach (var kept in skillObj.FindAll(kept => kept.IsOnBoard && kept.IsSkill)) kept.RemoveBubble();
        }
        skillObj.Clear();
        Board.iSkill4Count = 0;
    }
}
