namespace Brenlo.Screens;

/// <summary>The prize wheel's slots, and the weighted draw that avoids repeating one within a day.</summary>
public static class WheelDraw
{
    public const int Slots = 10;

    /// <summary>After this many draws every slot is open again. A round's last draw is one of the first slots.</summary>
    private const int RoundLength = 8;

    public static RewardType PrizeOf(int slot) => new(Cell(slot, zhuanpanType.icon), Cell(slot, zhuanpanType.inumber));

    /// <summary>Draws a slot and notes it in the day's list.</summary>
    public static int RandomQuanzhong(string day)
    {
        var key = Saved.WheelDrawsOn.For(day);
        var drawn = key.Read()
            .Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseTool.String2Int).ToList();
        if (drawn.Count >= RoundLength) drawn.Clear();

        var slot = drawn.Count == RoundLength - 1 ? Enumerable.Range(0, RoundLength).Except(drawn).Max() : Roll(drawn);
        while (drawn.Contains(slot)) slot = Roll(drawn);
        key.Save(string.Join(',', drawn.Append(slot)));
        return slot;
    }

    private static int Roll(List<int> drawn)
    {
        int[] weights =
            [.. Enumerable.Range(0, Slots).Select(slot => (drawn.Contains(slot) ? 1 : Cell(slot, zhuanpanType.imax0)) + 1)];
        var roll = Rng.Range(0, weights.Sum());
        var index = 0;
        for (var sum = weights[0]; sum < roll; sum += weights[index]) index++;
        return index;
    }

    private static int Cell(int slot, zhuanpanType column) => Datazhuanpan.Instance.GetInt((zhuanpanKey)slot, column);
}
