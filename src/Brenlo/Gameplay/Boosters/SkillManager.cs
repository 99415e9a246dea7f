using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>A booster's slot in the bottom bar. The bubbles that fall between the buckets charge it towards a free use.</summary>
public sealed partial class SkillManager(LevelBooster booster) : Component
{
    private const float fzMaxScore = 2400;

    public LevelBooster Booster => booster;

    /// <summary>The booster is unlocked, or taught on this level.</summary>
    public bool isUse { get; private set; }

    public bool IsFull() => gauge.IsFull;

    /// <summary>Shows what the profile holds now.</summary>
    public void Init()
    {
        var held = UserData.Instance.GetProps(booster.Index);
        SkillBtn.Interactable = isUse = booster.IsTaughtHere || UserData.Instance.IsPropOpen(booster.Index);
        DaoJuImg.Picture = Resources.Picture(isUse ? $"Level/booster_{booster.Index}" : "Level/slot_locked");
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
        var wasFull = IsFull();
        Controller.UseProps(booster, isCollection: wasFull);
        if (!wasFull) return;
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
        if (!isUse || booster.IsTaughtHere) return;
        var tier = FZDownBorder.ComboTier;
        Controller.AddScore(100 * tier, ScoreType.Points, Node.WorldPosition);
        gauge.Add(50 + 50 * tier);
        ShowCharge();
    }

    private void ShowCharge() => (biaozhiImg.Active, FXGameObject.Active) = (isUse && !IsFull(), IsFull());
}
