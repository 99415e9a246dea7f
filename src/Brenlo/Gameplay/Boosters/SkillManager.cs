/*
 * Turns bubbles that fall into the slot's catch area into score and charge, and spends the charge
 * or a held booster on a tap. A catch runs from RemoveObj through AddScore to the gauge, and a tap
 * runs through UseSkill. Template must come first, because it creates the gauge and images that
 * the other methods use. Init then sets isUse, without which no catch counts.
 */
using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>A booster's slot in the bottom bar. The bubbles that fall between the buckets charge it towards a free use.</summary>
public sealed partial class SkillManager(LevelBooster booster) : Component
{
    /// <summary>
    /// Takes 24 catches at combo tier 1 (100 each), 16 at tier 2 (150) or 12 at tier 3 (200).
    /// </summary>
    private const float fzMaxScore = 2400;
    private const string SkillLockImage = "Level/slot_locked";

    /// <summary>What a caught bubble gives, by <see cref="FZDownBorder.ComboTier"/>.</summary>
    private static readonly IReadOnlyList<(int Points, int Charge)> Catches = [(100, 100), (200, 150), (300, 200)];

    public LevelBooster Booster => booster;

    /// <summary>The booster is unlocked, or taught on this level.</summary>
    public bool isUse { get; private set; }

    private string SkillUnLockImage => $"Level/booster_{booster.daojuIndex}";

    public bool IsFull() => gauge.IsFull;

    /// <summary>Shows what the profile holds now.</summary>
    public void Init()
    {
        var held = UserData.Instance.GetProps(booster.daojuIndex);
        SkillBtn.Interactable = isUse = booster.IsTaughtHere || UserData.Instance.IsPropOpen(booster.daojuIndex);
        DaoJuImg.Picture = Resources.Picture(isUse ? SkillUnLockImage : SkillLockImage);
        DaoJuText.Value = booster.IsTaughtHere ? "∞" : held.ToString();
        AddImg.Active = held <= 0 && !booster.IsTaughtHere;
        DaoJuText.Node.Active = !AddImg.Active;
        ShowCharge();
    }

    public void FullFZ()
    {
        if (!isUse) return;
        gauge.Fill();
        ShowCharge();
    }

    private void UseSkill()
    {
        if (!Controller.CheckUseProp()) return;
        // Read once before the use, so that the call and the drain below go by the same answer.
        var wasFull = IsFull();
        Controller.UseProps(booster.daojuIndex, isCollection: wasFull);
        if (!wasFull) return;
        // The score drops to zero at once and only the picture sweeps down, so ShowCharge already
        // sees an empty gauge.
        gauge.Drain();
        ShowCharge();
    }

    private void RemoveObj(Collider other)
    {
        if (other.Layer != Layers.FallBubble) return;
        Sound("skill_eff");
        if (BubbleObj.FallingOf(other) is not { } bubble) return;
        bubble.FallDestroyObject();
        AddScore();
    }

    private void AddScore()
    {
        // The bubble is already gone by now; it just earns neither points nor charge.
        if (!isUse || booster.IsTaughtHere) return;
        var (points, charge) = Catches[FZDownBorder.ComboTier - 1];
        Controller.AddScore(points, ScoreType.Points, Node.WorldPosition);
        gauge.Add(charge);
        ShowCharge();
    }

    private void ShowCharge()
    {
        biaozhiImg.Active = isUse && !IsFull();
        FXGameObject.Active = IsFull();
    }
}
