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

    /// <summary>The ice shots of a run, which wait on the board for the third.</summary>
    private readonly List<BubbleObj> skillObj = [];

    /// <summary>A shot has landed and its turn has not ended.</summary>
    public bool isCheckRemove { get; private set; }

    /// <summary>The shot keeps the combo going even without a group.</summary>
    public bool isCombo { get; set; }

    /// <summary>Forgets the turn that the last level was left in.</summary>
    public void InitData()
    {
        (isCheckRemove, isPlayMove, isCombo, scheduledFallChecks) = (false, false, false, 0);
        skillObj.Clear();
    }

    /// <summary>Resolves a shot that has landed in a cell.</summary>
    public void CheckRemove(BubbleObj bubble)
    {
        const int SpecialShotDelay = 15;
        (isCheckRemove, isCombo) = (true, false);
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
        if (elves >= 3) Controller.Praise(elves >= 6 ? ScoreType.ManyElves : ScoreType.SomeElves);
        CheckFall(isSpecial ? SpecialShotDelay : group.Count > 10 ? group.Count - 5 : group.Count);
    }

    /// <summary>Resolves a magic arrow, which has popped its way to a wall and lands in no cell.</summary>
    public void CheckArrow()
    {
        isCheckRemove = true;
        CheckFall(5);
    }

    /// <summary>The shot's group, or nothing when that is too small to pop.</summary>
    private static List<BubbleObj> findClearBubble(BubbleObj shot) =>
        findSameBubble(shot) is { Count: >= SmallestGroup } group ? group : [];

    /// <summary>The shot and all of its colour that it joins, each marked with its distance, so that they pop outwards.</summary>
    private static List<BubbleObj> findSameBubble(BubbleObj shot)
    {
        var reached = Spread([shot], next => next.bubbleType == shot.bubbleType && next.GetCanCheckMatch3Remove());
        foreach (var (bubble, steps) in reached.Skip(1)) bubble.iRemoveIndex = steps;
        return reached.ConvertAll(entry => entry.Bubble);
    }

    /// <summary>Searches breadth first from some bubbles through their neighbours.</summary>
    private static List<(BubbleObj Bubble, int Steps)> Spread(IEnumerable<BubbleObj> seeds, Predicate<BubbleObj> passes)
    {
        var reached = seeds.Select(seed => (Bubble: seed, Steps: 0)).ToList();
        var seen = reached.Select(entry => entry.Bubble).ToHashSet();
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var cell in Board.GetAround(reached[i].Bubble.point))
            {
                if (Board.BubbleAt(cell) is { } next && passes(next) && seen.Add(next)) reached.Add((next, reached[i].Steps + 1));
            }
        }
        return reached;
    }

    private static void PopGroup(BubbleObj shot, List<BubbleObj> group)
    {
        shot.CheckGorundByHit(isRemoveSlef: false);
        shot.iRemoveIndex = 0;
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
        shot.iRemoveIndex = 1;
        if (shot.Skills.Count >= 3)
        {
            Controller.Praise(shot.Skills.Count == 3 ? ScoreType.ThreeSkills : ScoreType.FourSkills);
            shot.iRemoveIndex = 2;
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
