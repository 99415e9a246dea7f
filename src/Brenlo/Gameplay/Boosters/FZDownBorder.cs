using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>A bucket. Falling bubbles charge it, and a tap on a full one puts its skill on the next shot.</summary>
/// <param name="index">From 1, left to right.</param>
public sealed partial class FZDownBorder(int index) : Component
{
    private const float fzMaxScore = 800;
    private const int PointsPerCatch = 100;
    private const int GenerousPoints = 800;
    private const float EffectSeconds = 1;
    private const float SecondsBetweenEffects = 0.2f;
    private const float FullThrob = 1.12f;
    private const float ThrobSeconds = 0.8f;
    private const float NoteY = 170;
    private const float NoteSeconds = 1.4f;
    private const string ChargeEffects = "FX/FZ/fx_mofazheng_juneng/fx_mofazheng";

    /// <summary>Yellow, red, green and blue, as the buckets' effects are named.</summary>
    private static readonly IReadOnlyList<string> ColourNames = ["huang", "hong", "lv", "lan"];

    private static readonly IReadOnlyList<int> PotBoosters = [4, 3, 5, 6];

    /// <summary>While the buckets are being taught, one bubble fills one.</summary>
    private static readonly IReadOnlyList<int> GenerousLevels = [5, 7, 8, 10, 12, 13, 14, 15, 17, 18, 19, 20, 24, 25];

    /// <summary>When the last catch effect was played.</summary>
    private double time;

    private Tween? throb;

    /// <summary>Filling up has been celebrated.</summary>
    private bool isMaxScore;

    /// <summary>What a catch is worth as the combo grows: once, twice or three times its points.</summary>
    public static int ComboTier => Board.iCombo switch { < 5 => 1, < 10 => 2, _ => 3 };

    /// <summary>What a pot scores for each bubble that it catches now.</summary>
    public static int CatchPoints => ComboTier * (GenerousLevels.Contains(Definition.iNowLevel) ? GenerousPoints : PointsPerCatch);

    public Skill Skill => BubbleKinds.Skills[index - 1];

    /// <summary>
    /// What the shop offers for a bucket that is not full yet: the booster nearest its skill. Lightning brings the lightning,
    /// fire's two burning rings the bomb, wood's beam up the board the arrow that pierces its path, and the ice, whose
    /// shots come again and again, the colour elf that takes every bubble of one colour.
    /// </summary>
    public int Booster => PotBoosters[index - 1];

    /// <summary>The bucket offers its skill on this level.</summary>
    public bool isUse { get; private set; }

    private string Colour => ColourNames[index - 1];

    public bool IsFull() => gauge.IsFull;

    public void InitFZ()
    {
        isMaxScore = false;
        skill.Active = isUse = Definition.GetGangSkill(index);
        locked.Active = !isUse;
        body.Color = front.Color = isUse ? Color.White : Unused;
    }

    public void FullFZ()
    {
        if (!isUse) return;
        gauge.Fill();
        Shine(true);
    }

    /// <summary>Adds a share of a full charge without a catch; the gallery shows the buckets so.</summary>
    internal void ChargeBy(float share)
    {
        gauge.Add(share * fzMaxScore);
        Shine(isUse && IsFull());
    }

    private void UseSkill()
    {
        if (!isUse)
        {
            SayUnused();
            return;
        }
        if (Board.iSkill4Count > 1 || ReadyQueue.ReadyBubble1 is not { Prop: Prop.None } shot) return;
        if (!GameGuid.GetUseSkill(Skill)) return;
        if (!IsFull())
        {
            BuyGuangUIWindow.OpenForPot(index, Booster);
            return;
        }
        GameGuid.Instance?.UseSkill(Skill);
        shot.ChangeToSkill(Skill);
        Sound("skill_use");
        if (Skill == Skill.Ice) Board.iSkill4Count++;
        gauge.Drain();
        Shine(false);
        isMaxScore = false;
    }

    private void Catch(Collider other)
    {
        if (BubbleObj.FallingOf(other) is not { } bubble) return;
        bubble.FallDestroyObject();
        PlayCatchEffect();
        var points = CatchPoints;
        Controller.AddScore(points, ScoreType.Points, FXParent.WorldPosition);
        gauge.Add(points);
        if (IsFull()) GameGuid.Instance?.SkillFull();

        var isReady = isUse && IsFull();
        Sound(isReady ? "b_enter_buchet_1" : "b_enter_buchet");
        Shine(isReady);
        if (!isReady || isMaxScore) return;
        isMaxScore = true;
        Effects.PlayPooled($"{ChargeEffects}_light_{Colour}", skill, EffectSeconds).SetScale(GameScene.PixelsPerUnit);
    }

    /// <summary>A tap on a pot that the level does not use says so, over the pot, and the lock shakes.</summary>
    private void SayUnused()
    {
        Sound("button");
        note.KillTweens();
        note.Active = true;
        note.At(note.Position with { Y = NoteY }).Faded(0).Tween().FadeTo(1, 0.15f).MoveTo(note.Position + new Vector2(0, 40), NoteSeconds)
            .Then().FadeTo(0, 0.3f).OnComplete(() => note.Active = false);
        locked.KillTweens();
        locked.Rotation = 0;
        locked.Tween().RotateTo(12, 0.06f).Then().RotateTo(-12, 0.1f).Then().RotateTo(0, 0.08f);
    }

    private void PlayCatchEffect()
    {
        if (Time.Now - time <= SecondsBetweenEffects) return;
        time = Time.Now;
        Effects.PlayPooled(isUse && !IsFull() ? $"{ChargeEffects}_{Colour}" : "FX/FZ/rudai_fazhen", FXParent, EffectSeconds);
        SkillButton.Node.Tween().ScaleTo(new Vector2(1.08f, 0.92f), 0.06f).Then().ScaleTo(1, 0.14f, Ease.OutBack);
    }

    /// <summary>A full bucket brims over and throbs, so that it cannot be taken for one that is nearly full.</summary>
    private void Shine(bool on)
    {
        if (brim.Active == on && jinengLight.Active == on) return;
        jinengLight.Active = parLizi.Active = brim.Active = on;
        throb?.Kill();
        skill.Scale = Vector2.One;
        if (on) throb = skill.Tween().ScaleTo(FullThrob, ThrobSeconds / 2, Ease.InOutSine).Then().ScaleTo(1, ThrobSeconds / 2, Ease.InOutSine).Loop();
    }
}
