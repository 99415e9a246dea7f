namespace Brenlo.Data;

/// <summary>How far the player's wins have filled the chest. Wins beyond a full chest count towards the next.</summary>
public static class ChestProgress
{
    public const int Boxes = 6;

    /// <summary>The table's rows form three groups of this size: the gold, and two of boosters.</summary>
    private const int GroupSize = 3;

    /// <summary>The box that always holds an hour of unlimited lives; the others are drawn from the table.</summary>
    private const int LivesBox = 1;

    public static int Count => Saved.ChestWins.Read();

    public static int Needed => Grade switch { 0 => 5, 1 => 10, _ => 15 };

    public static bool IsFull => Count >= Needed;

    /// <summary>The boxes of a full chest that are credited. It is saved, so that not even a kill pays one twice.</summary>
    public static int BoxesPaid
    {
        get => Saved.ChestBoxesPaid.Read();
        set => Saved.ChestBoxesPaid.Save(value);
    }

    /// <summary>
    /// What the six boxes of the full chest hold. They are drawn once, as the chest fills, and kept: a chest opened again
    /// after a kill shows what it showed before.
    /// </summary>
    public static IReadOnlyList<RewardType> Contents
    {
        get
        {
            var kept = Saved.ChestRows.Read();
            if (kept == "") Saved.ChestRows.Save(kept = Draw());
            var rows = kept.Split(',').Select(Enum.Parse<ChestBoxKey>).ToList();
            rows.Insert(LivesBox, default);
            return [.. rows.Select((row, box) => box == LivesBox ? new RewardType(RewardType.UnlimitedHour, 1) : Reward(row, box))];
        }
    }

    /// <summary>The chests opened so far.</summary>
    private static int Grade => Saved.ChestsOpened.Read();

    public static void AddWin()
    {
        Saved.ChestWins.Add(1);
        if (IsFull && Saved.ChestRows.Read() == "") Saved.ChestRows.Save(Draw());
    }

    public static void StartNextChest()
    {
        Saved.ChestWins.Add(-Needed);
        Saved.ChestsOpened.Add(1);
        BoxesPaid = 0;
        Saved.ChestRows.Save(IsFull ? Draw() : "");
    }

    private static RewardType Reward(ChestBoxKey row, int box)
    {
        var table = DataChestBox.Instance;
        var reward = new RewardType(table.GetInt(row, ChestBoxType.reward), table.GetInt(row, ChestBoxType.rewardnum));
        return box == 0 ? reward with { type = RewardType.Gold } : reward;
    }

    /// <summary>
    /// The rows of the boxes but the lives, joined by commas: the gold from the first group, two boxes from each group of
    /// boosters. A booster row is drawn again while it is the row of the box before, so neighbours never match.
    /// </summary>
    private static string Draw()
    {
        ChestBoxKey? before = null;
        ChestBoxKey[] firsts = [ChestBoxKey.A1, ChestBoxKey.A4, ChestBoxKey.A4, ChestBoxKey.A7, ChestBoxKey.A7];
        return string.Join(',', firsts.Select(first =>
        {
            ChestBoxKey row;
            do row = first + Rng.Range(0, GroupSize);
            while (row == before);
            before = row;
            return row;
        }));
    }
}
