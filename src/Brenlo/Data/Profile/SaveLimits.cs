using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brenlo.Data;

/// <summary>
/// What the game's saved values can be. A file may parse and still hold what the game never wrote; that is dropped
/// as it is loaded, so that no reader has to doubt what it gets. A record's member that the game never reads is left alone.
/// </summary>
internal static partial class SaveLimits
{
    /// <summary>Beyond any play, and far enough from the 32-bit limit that adding to it cannot overflow.</summary>
    private const int MostOfAnything = 999_999_999;

    private static readonly (int Least, int Most) AnyCount = (0, MostOfAnything);
    private static readonly (int Least, int Most) AnyTime = (int.MinValue, int.MaxValue);

    /// <summary>By a part of the key. Every other whole number is a count.</summary>
    private static readonly (string Key, (int Least, int Most) Range)[] Ranges =
    [
        (UserData.LivesKey, (-MostOfAnything, MostOfAnything)),
        ("iNowMapID", (0, MapData.iMapCount - 1)),
        ("LevelStar_", (0, 3)),
        ("SignCount", (0, SignInProgress.Days)),
        ("LoginTimes", (0, DailySystem.Days)),
        ("TASK_STATUS_", (0, (int)WithdrawTaskStatus.Claimed)),
        ("RegTime", AnyTime),
        ("FullLoveTime", AnyTime),
        ("LoveInfinite", AnyTime),
        ("LotterLastTime", AnyTime),
        ("HalfHourFreeLivesVideoTick", AnyTime),
        ("FIRST_LOGIN_TIME", AnyTime),
    ];

    /// <summary>How the keys of the records' plain counts begin.</summary>
    private static readonly string[] Counts =
    [
        "FirstInGame", UserData.GoldKey, "JinZhuGold", "Chest", "LotterCount", "UserIsPay", "HalfHourFreeLivesVideoCount",
        "iNowPassLevelID", "SkillOpen", "SequenceWinCount", "iSignOK",
    ];

    [GeneratedRegex(@"^([0-9](,[0-9])*)?\z")]
    private static partial Regex WheelSlots { get; }

    public static bool IsSoundField(string record, string key, string content) => (record, key) switch
    {
        (Records.UserData, "CashNumBer") => IsFraction(content, MostOfAnything),
        (Records.UserData, _) when key.StartsWith("ZhuanpanOldData") => WheelSlots.IsMatch(content),
        (Records.UserData or Records.LevelData, _) when IsWholeNumber(key) =>
            int.TryParse(content, CultureInfo.InvariantCulture, out var number) && IsInRange(key, number),
        (Records.WinData, _) when key.StartsWith("iWinByLevel") => bool.TryParse(content, out _),
        (Records.GameSettingData, _) when key.EndsWith("Volume") => IsFraction(content, most: 1),
        _ => true,
    };

    /// <summary>The readers of the two texts check them themselves.</summary>
    public static bool IsSoundSetting(string key, JsonNode? value) =>
        value is JsonValue plain && (key is "LastLoginDate" or nameof(ZolvoAppLuckyDrawActivityArchive)
            ? plain.TryGetValue(out string? _)
            : plain.TryGetValue(out int number) && IsInRange(key, number));

    private static bool IsWholeNumber(string key) => Counts.Concat(Ranges.Select(row => row.Key)).Any(key.StartsWith);

    private static bool IsInRange(string key, int number)
    {
        var (least, most) = Ranges.Where(row => key.Contains(row.Key)).Select(row => row.Range).FirstOrDefault(AnyCount);
        return number >= least && number <= most;
    }

    private static bool IsFraction(string text, float most) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= 0 && number <= most;
}
