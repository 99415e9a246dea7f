using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>Teaches the first levels: closes every control but the taught one, points at it, and waits for its use.</summary>
public sealed partial class GameGuid : Component
{
    /// <summary>Seconds in which the player watches the last skill charge up.</summary>
    private const float SkillPause = 1.3f;

    private Gate open = Gate.All;
    private Step steps;

    /// <summary>The buckets that the lesson still waits for.</summary>
    private Skill untapped;

    /// <summary>How many ready bubbles have been dealt.</summary>
    private int index;

    private enum Step
    {
        None,

        /// <summary>Waits for the first shot, or on levels 2 and 3 for the swap or the tap.</summary>
        FirstAction,

        /// <summary>A bucket lesson's shot has been fired.</summary>
        Charging,

        TapBooster,
        TapBuckets,
        LastShot,
        Done,
    }

    public static GameGuid? Instance { get => field.OrNull(); private set; }

    /// <summary>What the lesson points at for the player to tap; null when it asks for a shot, or for nothing.</summary>
    public Node? LessonTarget => steps switch
    {
        Step.FirstAction when Level == Lessons.Swap => Controller.SwapArea,
        Step.FirstAction when Level == Lessons.BankShot => duihuaObj,
        Step.TapBooster => TaughtSlot?.Node,
        Step.TapBuckets => BucketsOf(untapped).First().SkillButton.Node,
        _ => null,
    };

    /// <summary>False before the start banner has gone, and in the pauses of a lesson.</summary>
    public bool WaitsForPlayer => steps != Step.Charging && (open != Gate.None || LessonTarget != null);

    private static int Level => Definition.iNowLevel;

    private static SkillManager? TaughtSlot => Controller.Slots.FirstOrDefault(slot => slot.Booster.IsTaughtHere);

    /// <summary>A bucket that the level's file does not offer cannot be tapped, so it is not taught.</summary>
    private static Skill TaughtSkills => BucketsOf(Lessons.Skills.GetValueOrDefault(Level))
        .Where(bucket => bucket.isUse)
        .Aggregate(Skill.None, (skills, bucket) => skills | bucket.Skill);

    private static bool ExplainsInAWindow => Lessons.NewElements.Contains(Level);

    private static bool Teaches =>
        Level is Lessons.Swap or Lessons.BankShot or Lessons.Aim || TaughtSlot != null || TaughtSkills != Skill.None ||
        ExplainsInAWindow;

    /// <summary>Without a tutorial, every control is open.</summary>
    public static bool Allows(Gate gate) => Instance?.open.HasFlag(gate) ?? true;

    public static bool GetShootBubble() => Allows(Gate.ShootBubble);

    public static bool GetChangeBubble() => Allows(Gate.ChangeBubble);

    public static bool GetUsePause() => Allows(Gate.UsePause);

    public static bool GetUseSkill(Skill skill) => Allows(skill.Gate);

    public static bool GetUseProp(LevelBooster booster) => Allows(booster.Gate);

    /// <summary>Closes every control until <see cref="InitGuid"/>.</summary>
    public void InitGame() => SetUseFalse();

    public void SetUseFalse() => open = Gate.None;

    public void SetUseTrue() => open = Gate.All;

    /// <summary>
    /// Starts the level's lesson. A level that brings something new and has none explains it in a window. Either is shown
    /// on the level's first play only: a retry or a replay starts with every control open.
    /// </summary>
    public void InitGuid()
    {
        if (Controller.isPlayGameWin) return;
        steps = Step.None;
        var shown = Saved.LessonShown.For(Level);
        if (Teaches && shown.Read())
        {
            SetUseTrue();
            return;
        }
        if (Teaches) shown.Save(true);

        if (Level == Lessons.Swap) Begin(Step.FirstAction, Gate.ChangeBubble, ShowSwapLesson);
        else if (Level == Lessons.BankShot) Begin(Step.FirstAction, Gate.None, ShowBankShotLesson);
        else if (Level == Lessons.Aim || TaughtSlot != null) InitMaxGuid();
        else if (TaughtSkills != Skill.None) InitMinGuid();
        else
        {
            SetUseTrue();
            if (ExplainsInAWindow) UIManager.OpenUIWindow<GuidUIWindow>();
        }
    }

    /// <summary>Starts the aim lesson or a booster lesson, as the closing of its window would.</summary>
    public void InitMaxGuid()
    {
        steps = Step.FirstAction;
        CloseWindow();
    }

    /// <summary>Starts a bucket lesson, by asking for the shot that charges the buckets.</summary>
    public void InitMinGuid() => Begin(Step.FirstAction, Gate.ShootBubble, ShowChargeLesson);

    /// <summary>The window that explained the level is closing: a lesson follows it, or every control opens.</summary>
    public void CloseWindow()
    {
        if (Controller.isPlayGameWin) return;
        if (Level == Lessons.Aim) Begin(Step.FirstAction, Gate.ShootBubble, ShowAimLesson);
        else if (steps != Step.FirstAction || TaughtSlot is not { } slot) SetUseTrue();
        else Begin(Step.TapBooster, slot.Booster.Gate, ShowBoosterLesson);
    }

    /// <summary>The colour that the next ready bubble must have; empty for any.</summary>
    public string GetKey() => Lessons.ForcedColours(Level).ElementAtOrDefault(index++) ?? "";

    /// <summary>A shot has been fired.</summary>
    public void ShootBubble()
    {
        if (steps == Step.FirstAction && TaughtSkills != Skill.None) Charge();
        else if (steps is Step.FirstAction or Step.LastShot) Finish();
    }

    /// <summary>The ready bubbles have been swapped.</summary>
    public void ChangeBubble()
    {
        if (steps == Step.FirstAction) Level2();
    }

    /// <summary>A touch has ended while shooting is closed. True when that ends the lesson.</summary>
    public bool TouchEnd()
    {
        if (steps != Step.FirstAction || Level != Lessons.BankShot) return false;
        Level3();
        return true;
    }

    /// <summary>A booster has been used. An arrow stays over it, as it is free on this level.</summary>
    public void UseProp()
    {
        if (steps != Step.TapBooster) return;
        Finish();
        ShowBoosterHint(TaughtSlot!);
    }

    /// <summary>A bucket has filled up. The lesson fills those that it teaches, and asks for a tap on each.</summary>
    public void SkillFull()
    {
        if (steps != Step.Charging || Controller.GetGameWin()) return;
        untapped = TaughtSkills;
        foreach (var bucket in BucketsOf(untapped)) bucket.FullFZ();
        Begin(Step.TapBuckets, untapped.Gate, ShowBucketLesson);
    }

    /// <summary>A bucket's skill has been used.</summary>
    public void UseSkill(Skill skill)
    {
        if (steps != Step.TapBuckets) return;
        untapped &= ~skill;
        open = untapped.Gate;
        if (untapped == Skill.None) SkillOver();
        else PointAtBuckets();
    }

    /// <summary>The level is won: whatever was being taught is dropped, and every control closes.</summary>
    public void EndLesson()
    {
        StopAllRoutines();
        Finish();
        SetUseFalse();
    }

    protected override void OnCreated() => Instance = this;

    /// <inheritdoc cref="Lessons.TextOf"/>
    private static string[] GetString() => Lessons.TextOf(Level);

    private static IEnumerable<FZDownBorder> BucketsOf(Skill skills) =>
        Controller.Buckets.Where(bucket => skills.HasFlag(bucket.Skill));

    private void Begin(Step step, Gate gates, Action show)
    {
        steps = step;
        open = gates;
        ClearOverlay();
        show();
    }

    private void Finish()
    {
        steps = Step.Done;
        SetUseTrue();
        HideGuiObj();
    }

    private void Charge()
    {
        steps = Step.Charging;
        HideGuiObj();
        StartRoutine(GoOnWithoutCatch());
    }

    private void SkillOver()
    {
        steps = Step.Done;
        HideGuiObj();
        After(SkillPause, SetUseTrue);
    }

    /// <summary>The shot may drop nothing into a bucket, and the lesson must go on all the same.</summary>
    private IEnumerator<Wait> GoOnWithoutCatch()
    {
        yield return Wait.Until(() => Controller.IsSettled);
        SkillFull();
    }
}
