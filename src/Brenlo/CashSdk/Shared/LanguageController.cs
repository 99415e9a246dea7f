using System.Collections.Frozen;
using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The cash layer's numbered texts in the language of the user's country. As a component it shows one.</summary>
public sealed class LanguageController(int stringNumber) : Component
{
    private const string PATH_PRE = "ZolvoLocalization/";

    private static readonly FrozenDictionary<string, string> LanguageList =
        new Dictionary<string, string> { ["us"] = "english", ["in"] = "hindi", ["cn"] = "chinese" }.ToFrozenDictionary();

    private static Dictionary<int, string>? _dic;

    public LanguageController(CashText text) : this((int)text) { }

    public static string GetString(int number) => (_dic ??= Load()).GetValueOrDefault(number) ?? $"没有这个值 {number}";

    public static string GetString(CashText text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, GetString((int)text), values);

    protected override void OnStarted() => Node.Get<Text>()?.Value = GetString(stringNumber);

    /// <summary>Each line is a number, a colon and a text.</summary>
    private static Dictionary<int, string> Load() =>
        TextResource.Rows(PATH_PRE + LanguageList[ZolvoAppEnvironment.country], ':')
            .ToDictionary(cells => ParseTool.String2Int(cells[0]), cells => cells[1].Trim());
}
