namespace Brenlo.CashSdk;

/// <summary>The tickets of one of the day's two slots.</summary>
public sealed class PrizeSlot
{
    public string date { get; set; } = ActivityArchive.Never;

    public int ticket_count { get; set; }
}

/// <summary>What the activity remembers, in the shape in which it is stored.</summary>
public sealed class ActivityArchive
{
    /// <summary>No day stamp has leading zeros, so this is never today.</summary>
    internal const string Never = "2020-01-01";

    public PrizeSlot prize_1 { get; set; } = new();

    public PrizeSlot prize_2 { get; set; } = new();

    /// <summary>The day on which the consolation cash was last taken.</summary>
    public string obtain_date { get; set; } = Never;
}
