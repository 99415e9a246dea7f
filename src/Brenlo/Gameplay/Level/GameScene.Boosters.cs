using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// Spending boosters: those taken along from the start window, and those of the bottom bar.
public sealed partial class GameScene
{
    private const int LongLineBooster = 0;
    private const int ThirdBubbleBooster = 1;
    private const int FullGaugeBooster = 2;

    /// <summary>The bottom bar's slots, from the left.</summary>
    public IReadOnlyList<SkillManager> Slots { get; } = [.. LevelBooster.All.Select(booster => new SkillManager(booster))];

    /// <summary>From the left.</summary>
    public IReadOnlyList<FZDownBorder> Buckets { get; } = [new(1), new(2), new(3), new(4)];

    /// <summary>Makes the slots show what the profile holds now.</summary>
    public void InitDaoju()
    {
        foreach (var slot in Slots) slot.Init();
    }

    /// <summary>
    /// There is a plain bubble in the shooter, and a move to shoot it with. Once the level is won there is no next shot:
    /// the bubbles in the shooter go up with the fireworks, and a booster put on one would be lost.
    /// </summary>
    public bool CheckUseProp() => MoveNum > 0 && !GetGameWin() && ReadyQueue.ReadyBubble1 is { IsSkill: false };

    /// <summary>Puts the booster of that number on the next shot, if it is free or can be paid for.</summary>
    /// <param name="isCollection">A full gauge pays for it.</param>
    public void UseProps(int index, bool isCollection)
    {
        var booster = LevelBooster.All.FirstOrDefault(booster => booster.daojuIndex == index);
        if (booster == null || !GameGuid.GetUseProp(booster)) return;
        GameGuid.Instance?.UseProp();
        if (isCollection || booster.IsTaughtHere || CanUseProp(index)) booster.Apply(ReadyQueue);
    }

    /// <summary>Pays with one of those held, or else offers some for sale.</summary>
    private static bool CanUseProp(int index)
    {
        if (!UserData.Instance.IsPropOpen(index)) return false;
        if (Spend(index)) return true;
        UserData.Instance.buySkillType = index;
        UIManager.OpenUIWindow<BuyGuangUIWindow>();
        return false;
    }

    private static bool Spend(int index)
    {
        if (UserData.Instance.GetProps(index) <= 0) return false;
        UserData.Instance.AddProps(index, -1);
        return true;
    }

    /// <summary>Each chosen booster costs one. The choice outlasts a retry, but not the last of its kind.</summary>
    private void TakeStartBoosters()
    {
        Board.useLongLine = Take(LongLineBooster);
        takesThirdBubble = Take(ThirdBubbleBooster);
        if (Take(FullGaugeBooster)) AddFullFZ();

        static bool Take(int index)
        {
            var taken = UserData.Instance.IsStartBoosterChosen(index) && Spend(index);
            UserData.Instance.ChooseStartBooster(index, taken);
            return taken;
        }
    }

    /// <summary>Fills the gauge of a random slot whose use would otherwise cost a booster.</summary>
    private void AddFullFZ()
    {
        var slots = Slots.Where(slot => slot.isUse && !slot.Booster.IsTaughtHere).ToList();
        if (slots.Count > 0) Rng.Pick(slots).FullFZ();
    }
}
