using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brenlo.Data;

/// <summary>
/// Every key that the game saves, in the records or the settings, each declared once with its kind and what it may
/// hold. The names are those of files already on players' disks, and stay letter for letter. A file may parse and still
/// hold what the game never saved; that is dropped as it is loaded, so that no reader has to doubt what it gets. A key
/// that is declared nowhere here is left as it was found.
/// </summary>
public static partial class Saved
{
    /// <summary>Beyond any play, and far enough from the 32-bit limit that adding to it cannot overflow.</summary>
    public const int MostOfAnything = 999_999_999;

    // The profile.

    /// <summary>The Unix time of the first launch.</summary>
    public static readonly NumberKey RegisteredAt = Time(Records.UserData, "RegTime");

    /// <summary>1 once a new player's first run has been routed.</summary>
    public static readonly NumberKey FirstRunDone = Count(Records.UserData, "FirstInGame");

    /// <summary>Below zero only in files that an older game wrote; it reads as none.</summary>
    public static readonly NumberKey Lives = new(Records.UserData, "LoveCount", -MostOfAnything, MostOfAnything);

    /// <summary>The Unix time at which the lives are full again.</summary>
    public static readonly NumberKey LivesFullAt = Time(Records.UserData, "FullLoveTime");

    /// <summary>The Unix time at which unlimited lives end; 0 for none.</summary>
    public static readonly NumberKey UnlimitedLivesUntil = Time(Records.UserData, "LoveInfinite");

    /// <summary>The latest Unix time, to the minute, at which unlimited lives were seen running.</summary>
    public static readonly NumberKey UnlimitedLivesSeenAt = Time(Records.UserData, "LoveInfiniteSeen");

    public static readonly NumberKey Gold = Count(Records.UserData, "GoldNumBer");

    /// <summary>The cash balance in currency units, as last fetched.</summary>
    public static readonly FractionKey Cash = new(Records.UserData, "CashNumBer", 0, MostOfAnything);

    public static readonly NumberKey PiggyBank = Count(Records.UserData, "JinZhuGold");

    /// <summary>Set to 0 when the piggy bank is broken open.</summary>
    public static readonly NumberKey PiggyBankBroken = Count(Records.UserData, "JinZhuMan") with { IsUnread = true };

    /// <summary>The wins that count towards the chest being filled.</summary>
    public static readonly NumberKey ChestWins = Count(Records.UserData, "ChestCount");

    public static readonly NumberKey ChestsOpened = Count(Records.UserData, "ChestGrade");

    /// <summary>The boxes of a full chest that are already credited.</summary>
    public static readonly NumberKey ChestBoxesPaid = Count(Records.UserData, "ChestBoxesPaid");

    /// <summary>The table rows that the full chest's boxes hold, drawn as it filled: see <see cref="ChestProgress"/>.</summary>
    public static readonly TextKey ChestRows = new(Records.UserData, "ChestRows") { Form = ChestBoxRows };

    /// <summary>The Unix time of the last spin of the wheel.</summary>
    public static readonly NumberKey LastSpinAt = Time(Records.UserData, "LotterLastTime");

    /// <summary>The spins of a day, by its "yyyyMMdd".</summary>
    public static readonly NumberKey SpinsOn = Count(Records.UserData, "LotterCount{0}");

    /// <summary>The wheel's slots drawn on a day, by its "yyyyMMdd": slot numbers joined by commas.</summary>
    public static readonly TextKey WheelDrawsOn = new(Records.UserData, "ZhuanpanOldData{0}") { Form = WheelSlots };

    /// <summary>Nothing saves it; it reads 0.</summary>
    public static readonly NumberKey PayingPlayer = Count(Records.UserData, "UserIsPay");

    /// <summary>The free-lives videos of a day, by its "yyyyMMdd".</summary>
    public static readonly NumberKey LivesVideosOn = Count(Records.UserData, "HalfHourFreeLivesVideoCount{0}");

    /// <summary>The Unix time of a day's last free-lives video.</summary>
    public static readonly NumberKey LastLivesVideoOn = Time(Records.UserData, "HalfHourFreeLivesVideoTick{0}");

    /// <summary>The Unix time of the latest free-lives video, whatever its day.</summary>
    public static readonly NumberKey LatestLivesVideoAt = Time(Records.UserData, "HalfHourFreeLivesVideoLatest");

    /// <summary>What the player has been given and a screen still shows, before it is credited: see <see cref="Ledger"/>.</summary>
    public static readonly TextKey OwedRewards = new(Records.UserData, "OwedRewards") { Form = Ledger.Format };

    public static readonly TextKey City = new(Records.UserData, "city");

    public static readonly TextKey Address = new(Records.UserData, "ip");

    // Progress.

    public static readonly NumberKey PassedLevels = Count(Records.LevelData, "iNowPassLevelID");

    /// <summary>The chapter of the map that the player has reached.</summary>
    public static readonly NumberKey Chapter = new(Records.LevelData, "iNowMapID", 0, MapData.iMapCount - 1);

    /// <summary>1 once a booster, by its number, has been granted.</summary>
    public static readonly NumberKey BoosterGranted = Count(Records.LevelData, "SkillOpen_{0}");

    /// <summary>The boosters held, by number.</summary>
    public static readonly NumberKey Boosters = Count(Records.LevelData, "SkillOpenNum_{0}");

    public static readonly NumberKey BestStars = new(Records.LevelData, "LevelStar_{0}", 0, 3);

    /// <summary>The score of a level's last win.</summary>
    public static readonly NumberKey LastScore = Count(Records.LevelData, "LevelScore_{0}") with { IsUnread = true };

    /// <summary>Wins in a row.</summary>
    public static readonly NumberKey Streak = Count(Records.LevelData, "SequenceWinCount");

    /// <summary>The days signed in the seven-day sign-in.</summary>
    public static readonly NumberKey SignedDays = new(Records.LevelData, "SignCount", 0, SignInProgress.Days);

    /// <summary>1 when a day, by its "yyyyMMdd", was signed.</summary>
    public static readonly NumberKey SignedOn = Count(Records.LevelData, "iSignOK{0}");

    /// <summary>The latest day signed, as the number that its "yyyyMMdd" reads; 0 for none.</summary>
    public static readonly NumberKey LatestSignedDay = Count(Records.LevelData, "SignLatestDay");

    public static readonly FlagKey WonOnce = new(Records.WinData, "iWinByLevel{0}");

    /// <summary>Set when a level's lesson, or its window of something new, has been shown.</summary>
    public static readonly FlagKey LessonShown = new(Records.LevelData, "LessonShown{0}");

    public static readonly FractionKey MasterVolume = Volume("TotleVolume");

    public static readonly FractionKey MusicVolume = Volume("MusicVolume");

    public static readonly FractionKey SoundVolume = Volume("SFXVolume");

    // The settings.

    /// <summary>0 while adverts may be shown.</summary>
    public static readonly NumberKey PlayAd = Count(null, "_PlayAd");

    public static readonly NumberKey BounceRateUs = Count(null, "_BounceRateUs");

    public static readonly NumberKey NewbGuideStatus = Count(null, "_newbGuideStatus");

    public static readonly NumberKey Vibration = Count(null, "_Vibration");

    public static readonly NumberKey WatchFreeCoinsTimes = Count(null, "_WatchFreeCoinsTimes");

    /// <summary>The check-in's last day, as the device writes a short date; its reader checks it.</summary>
    public static readonly TextKey LastLoginDate = new(null, "LastLoginDate");

    public static readonly NumberKey LoginTimes = new(null, "LoginTimes", 0, DailySystem.Days);

    public static readonly NumberKey DailyRewardGetTimes = Count(null, "DailyRewardGetTimes");

    public static readonly NumberKey SpeedTimes = Count(null, "SpeedTimes");

    public static readonly NumberKey PigTimes = Count(null, "PigTimes");

    /// <summary>The claims of cash that the server has not settled: see <see cref="CashClaims"/>.</summary>
    public static readonly TextKey UnsettledClaims = new(null, "UnsettledCashClaims") { Form = CashClaims.Format };

    /// <summary>The combo layer's switches, 1 on.</summary>
    public static readonly NumberKey MusicSwitch = Count(null, "Music");

    public static readonly NumberKey SoundSwitch = Count(null, "Sound");

    public static readonly NumberKey NewbieSwitch = Count(null, "IsNewbie");

    /// <summary>The free-prize activity's tickets and day, as JSON; its reader checks it.</summary>
    public static readonly TextKey FreePrizeArchive = new(null, "ZolvoAppLuckyDrawActivityArchive");

    /// <summary>The Unix time at which the withdraw programme's countdown first ran.</summary>
    public static readonly NumberKey WithdrawStartedAt = Time(null, "FIRST_LOGIN_TIME");

    public static readonly NumberKey WithdrawPoints = Count(null, "WITHDRAW_PROGRESS");

    public static readonly NumberKey Withdrawn = Count(null, "IS_WITHDRAWED");

    /// <summary>A task's counter, by task.</summary>
    public static readonly NumberKey TaskCount = Count(null, "TASK_TYPE_COUNT_{0}");

    /// <summary>A task's <see cref="WithdrawTaskStatus"/>, by day and task.</summary>
    public static readonly NumberKey TaskStatus = new(null, "{0}TASK_STATUS_{1}", 0, (int)WithdrawTaskStatus.Claimed);

    /// <summary>Each "{n}" of a family's name stands for a whole number; the rest is taken as it stands.</summary>
    private static readonly ImmutableArray<(SavedKey Key, Regex Names)> Families;

    private static readonly FrozenDictionary<(string?, string), SavedKey> Single;

    static Saved()
    {
        All = [.. typeof(Saved).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<SavedKey>()];
        Families = [.. All.Where(IsFamily).Select(key => (key, NamesOf(key.Name)))];
        Single = All.Where(key => !IsFamily(key)).ToFrozenDictionary(key => (key.Record, key.Name));
    }

    /// <summary>Every declaration above.</summary>
    public static ImmutableArray<SavedKey> All { get; }

    /// <summary>Whether a record's field is what the game could have saved.</summary>
    public static bool IsSoundField(string record, string key, string content) =>
        Find(record, key)?.Accepts(content) ?? true;

    /// <summary>Whether a setting is what the game could have saved.</summary>
    public static bool IsSoundSetting(string key, JsonNode? value) => Find(null, key)?.Accepts(value) ?? true;

    /// <summary>The declaration of a stored key, or null.</summary>
    public static SavedKey? Find(string? record, string key) =>
        Single.GetValueOrDefault((record, key)) ?? Families.FirstOrDefault(family =>
            family.Key.Record == record && family.Names.IsMatch(key)).Key;

    [GeneratedRegex(@"^([0-9](,[0-9])*)?\z")]
    private static partial Regex WheelSlots { get; }

    [GeneratedRegex(@"^(A[1-3],A[4-6],A[4-6],A[7-9],A[7-9])?\z")]
    private static partial Regex ChestBoxRows { get; }

    private static bool IsFamily(SavedKey key) => key.Name.Contains('{');

    private static Regex NamesOf(string family) =>
        new("^" + Regex.Replace(Regex.Escape(family), @"\\\{[0-9]+}", "-?[0-9]+") + @"\z", RegexOptions.CultureInvariant);

    private static NumberKey Count(string? record, string name) => new(record, name, 0, MostOfAnything);

    private static NumberKey Time(string? record, string name) => new(record, name, int.MinValue, int.MaxValue);

    private static FractionKey Volume(string name) => new(Records.GameSettingData, name, 0, 1);
}
