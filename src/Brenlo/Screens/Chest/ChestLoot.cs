namespace Brenlo.Screens;

/// <summary>Draws what a chest holds from its table, whose rows form three groups of three.</summary>
internal static class ChestLoot
{
    public const int Boxes = 6;

    private const int GroupSize = 3;

    /// <summary>Gold, an hour of unlimited lives, and two different boosters from each of the two groups.</summary>
    public static IEnumerable<RewardType> Draw() =>
    [
        new(RewardType.Gold, RewardOf(RowOf(ChestBoxKey.A1)).num),
        new(RewardType.UnlimitedHour, 1),
        .. TwoOf(ChestBoxKey.A4),
        .. TwoOf(ChestBoxKey.A7),
    ];

    private static RewardType[] TwoOf(ChestBoxKey group)
    {
        var (first, second) = (RowOf(group), RowOf(group));
        while (second == first) second = RowOf(group);
        return [RewardOf(first), RewardOf(second)];
    }

    private static ChestBoxKey RowOf(ChestBoxKey group) => group + Rng.Range(0, GroupSize);

    private static RewardType RewardOf(ChestBoxKey row) =>
        new(DataChestBox.Instance.GetInt(row, ChestBoxType.reward), DataChestBox.Instance.GetInt(row, ChestBoxType.rewardnum));
}
