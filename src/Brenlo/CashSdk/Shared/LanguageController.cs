using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The numbers of the cash layer's texts, which are the same in every language's list.</summary>
public enum CashText
{
    ShortOfLimit = 2,
    SpeedUpsLeft = 7,
    CheckInTitle = 17,
    Tomorrow = 18,
    Day = 19,
    Claimed = 20,
    CheckInHint = 21,
    Claim = 23,
    AmountPrefix = 26,
    CatchUp = 27,
    LastDay = 28,
    DayNotReached = 29,
    DayDue = 30,
    DayClaimed = 31,
    ClaimFailed = 40,
    DoublingFailed = 41,
}

/// <summary>The cash layer's numbered texts in the language of the user's country. As a component it shows one of them.</summary>
public sealed class LanguageController(int stringNumber) : Component
{
    private const string PATH_PRE = "ZolvoLocalization/";

    private static Dictionary<int, string>? _dic;

    public LanguageController(CashText text) : this((int)text) { }

    public static string GetString(int number) => (_dic ??= Load()).GetValueOrDefault(number) ?? $"没有这个值 {number}";

    public static string GetString(CashText text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetString((int)text), values);

    protected override void OnStarted() => Node.Get<Text>()?.Value = GetString(stringNumber);

    /// <summary>Each line is a number, a colon and a text.</summary>
    private static Dictionary<int, string> Load() =>
        TextResource.Rows(PATH_PRE + ZolvoAppEnvironment.ByCountry("english", "hindi", "chinese"), ':')
            .ToDictionary(cells => ParseTool.String2Int(cells[0]), cells => cells[1].Trim());
}
