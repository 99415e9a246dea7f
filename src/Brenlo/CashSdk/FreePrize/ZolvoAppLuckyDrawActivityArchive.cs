using System.Text.Json;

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

/// <summary>Keeps the activity's archive as one JSON text of the settings.</summary>
public static class ZolvoAppLuckyDrawActivityArchive
{
    private static ActivityArchive? archive;

    public static string CreateArchiveKey() => nameof(ZolvoAppLuckyDrawActivityArchive);

    public static ActivityArchive GetArchive() => archive ??= Read();

    /// <summary>Slot 1 or 2, emptied if its tickets are of another day.</summary>
    public static PrizeSlot GetArchivePrize(int prizeId)
    {
        var slot = prizeId == 1 ? GetArchive().prize_1 : GetArchive().prize_2;
        var today = ZolvoAppLuckyDrawActivityUtility.CreateCurrentDate();
        if (slot.date != today) (slot.date, slot.ticket_count) = (today, 0);
        return slot;
    }

    public static void SaveArchive() => Settings.SetString(CreateArchiveKey(), JsonSerializer.Serialize(GetArchive()));

    private static ActivityArchive Read()
    {
        var text = Settings.GetString(CreateArchiveKey());
        Log.Info("ZolvoAppLuckyDrawActivityArchive.GetArchive:" + text);
        if (text == "") return new ActivityArchive();
        try
        {
            return JsonSerializer.Deserialize<ActivityArchive>(text, new JsonSerializerOptions { RespectNullableAnnotations = true })
                ?? throw new JsonException("It is null.");
        }
        catch (JsonException exception)
        {
            Log.Error("The free-prize archive is damaged and starts anew: " + exception.Message);
            return new ActivityArchive();
        }
    }
}
