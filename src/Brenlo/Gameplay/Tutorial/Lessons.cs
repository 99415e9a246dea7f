using System.Collections.Frozen;

namespace Brenlo.Gameplay;

/// <summary>What the first levels teach. The boosters' levels are in <see cref="LevelBooster.All"/>.</summary>
internal static class Lessons
{
    public const int Aim = 1;
    public const int Swap = 2;
    public const int BankShot = 3;

    /// <summary>The buckets that a level has the player tap.</summary>
    public static readonly IReadOnlyDictionary<int, Skill> Skills = new Dictionary<int, Skill>
    {
        [5] = Skill.Fire,
        [8] = Skill.Wood,
        [10] = Skill.Fire | Skill.Wood,
        [15] = Skill.Lightning,
        [17] = Skill.Lightning | Skill.Fire | Skill.Wood,
        [24] = Skill.Ice,
        [25] = Skill.All,
    }.ToFrozenDictionary();

    /// <summary>The first bubbles that a level deals, so that its taught shot works; an empty key is left to chance.</summary>
    public static string[] ForcedColours(int level) => level switch
    {
        1 or 12 or 15 or 17 or 24 => ["C"],
        2 => ["C", "A"],
        3 or 4 or 5 or 8 or 10 or 41 => ["A"],
        11 => ["A", "A"],
        13 => ["A", "D"],
        25 => ["C", "", "A"],
        _ => [],
    };

    /// <summary>The levels that bring something new and explain it in a window, each with a row in the tutorial tables.</summary>
    public static readonly IReadOnlyList<int> NewElements =
        [4, 7, 9, 11, 13, 14, 16, 18, 19, 20, 21, 31, 41, 51, 56, 61, 71, 76, 81, 86, 91, 101, 111];

    /// <summary>The level's text in the player's language. That of a bucket lesson has two parts.</summary>
    public static string[] TextOf(int level) => GameEntry.buildType == BuildType.GoogleEN
        ? DataGuidEN.Instance.GetContentArr($"level{level}", GuidType.text1, '|')
        : DataGuidZH.Instance.GetContentArr($"level{level}", GuidType.text1, '|');
}
