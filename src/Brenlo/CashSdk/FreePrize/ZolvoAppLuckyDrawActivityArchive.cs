/*
 * Holds the activity's memory as one object, read from the settings at first use and shared by all
 * callers from then on. Callers change that object in place, and a change outlasts the launch once
 * SaveArchive has written it. GetArchivePrize also does the daily reset, so tickets should be read
 * through it and not from the archive directly.
 */
using System.Text.Json;

namespace Brenlo.CashSdk;

/// <summary>Keeps the activity's archive as one JSON text of the settings.</summary>
public static class ZolvoAppLuckyDrawActivityArchive
{
    /// <summary>What is read must have every member that is not marked nullable.</summary>
    [SharedAcrossLaunches("Options that no code changes after they are made; they keep what they have learnt of each type.")]
    private static readonly JsonSerializerOptions NoNulls = new() { RespectNullableAnnotations = true, TypeInfoResolver = GameJson.Default };

    private static ActivityArchive? archive;

    public static string CreateArchiveKey() => Saved.FreePrizeArchive.Name;

    public static ActivityArchive GetArchive() => archive ??= Read();

    /// <summary>Slot 1 or 2, emptied if its tickets are of another day.</summary>
    public static PrizeSlot GetArchivePrize(int prizeId)
    {
        var slot = prizeId == 1 ? GetArchive().prize_1 : GetArchive().prize_2;
        var today = ZolvoAppLuckyDrawActivityUtility.CreateCurrentDate();
        // A negative count is treated like a slot of another day and starts again at 0. The reset
        // touches the object in memory; the next SaveArchive stores it.
        if (slot.date == today && slot.ticket_count >= 0) return slot;
        slot.date = today;
        slot.ticket_count = 0;
        return slot;
    }

    public static void SaveArchive() => Saved.FreePrizeArchive.Save(JsonSerializer.Serialize(GetArchive(), GameJson.Default.ActivityArchive));

    private static ActivityArchive Read()
    {
        var text = Saved.FreePrizeArchive.Read();
        Log.Info("ZolvoAppLuckyDrawActivityArchive.GetArchive:" + text);
        if (text == "") return new ActivityArchive();
        try
        {
            // The JSON text "null" deserializes to null without an exception, so one is thrown
            // here to send it down the same path as damaged text.
            return JsonSerializer.Deserialize<ActivityArchive>(text, NoNulls) ?? throw new JsonException("It is null.");
        }
        catch (JsonException exception)
        {
            Log.Error("The free-prize archive is damaged and starts anew: " + exception.Message);
            return new ActivityArchive();
        }
    }
}
