namespace Brenlo.Data;

// Passed levels, and the boosters ("props") that they unlock.
public sealed partial class UserData
{
    public const int MaxStreak = 3;

    private const int PropsGrantedAtUnlock = 3;

    /// <summary>How many levels must be passed for each booster, by its number.</summary>
    public static IReadOnlyList<int> PropUnlockLevels { get; } =
    [
        11, 12, 13,
        ConstConfigData.UnLockSkill1Level, ConstConfigData.UnLockSkill2Level,
        ConstConfigData.UnLockSkill3Level, ConstConfigData.UnLockSkill4Level,
    ];

    /// <summary>Which of the three start boosters the player takes into the next level.</summary>
    public bool PlaySkillUse1 { get; set; }

    public bool PlaySkillUse2 { get; set; }

    public bool PlaySkillUse3 { get; set; }

    public bool IsStartBoosterChosen(int index) => index switch { 0 => PlaySkillUse1, 1 => PlaySkillUse2, _ => PlaySkillUse3 };

    public void ChooseStartBooster(int index, bool chosen)
    {
        if (index == 0) PlaySkillUse1 = chosen;
        else if (index == 1) PlaySkillUse2 = chosen;
        else PlaySkillUse3 = chosen;
    }

    public void ClearStartBoosters() => PlaySkillUse1 = PlaySkillUse2 = PlaySkillUse3 = false;

    public void ExtendStreak() => SetStreak(Math.Min(ContinuousItemArranger.gSequenceCount + 1, MaxStreak));

    public void EndStreak() => SetStreak(0);

    /// <summary>How many levels are passed; the next one is the highest that can be played.</summary>
    public int GetPassLevel() => Saved.PassedLevels.Read();

    public void SetPassLevel(int level) => Saved.PassedLevels.Save(level);

    public void AddPassLevel() => Saved.PassedLevels.Add(1);

    public int GetBestStars(int level) => Saved.BestStars.For(level).Read();

    public void SetBestStars(int level, int stars) => Saved.BestStars.For(level).Save(stars);

    public bool GetWinByLevel(int level) => Saved.WonOnce.For(level).Read();

    public void SetWinByLevel(int level) => Saved.WonOnce.For(level).Save(true);

    public void LoadNowPassLevelNumber()
    {
        var streak = Saved.Streak.Read();
        ContinuousItemArranger.gSequenceCount = Math.Clamp(streak, 0, MaxStreak);
        OpenProps(GetPassLevel());
    }

    public bool IsPropOpen(int index) => Saved.BoosterGranted.For(index).Read() != 0;

    public int GetProps(int index) => Saved.Boosters.For(index).Read();

    public void AddProps(int index, int Num)
    {
        Saved.Boosters.For(index).Add(Num);
        RefreshScreens();
    }

    /// <summary>Grants, once each, the boosters that this many passed levels unlock.</summary>
    public void OpenProps(int level)
    {
        foreach (var (index, unlockLevel) in PropUnlockLevels.Index())
        {
            if (level < unlockLevel || IsPropOpen(index)) continue;
            Saved.BoosterGranted.For(index).Save(1);
            AddProps(index, PropsGrantedAtUnlock);
        }
    }

    private static void SetStreak(int wins)
    {
        ContinuousItemArranger.gSequenceCount = wins;
        Saved.Streak.Save(wins);
    }
}
