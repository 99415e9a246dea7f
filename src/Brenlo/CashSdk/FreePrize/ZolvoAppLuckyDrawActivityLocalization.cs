/*
 * Looks up the activity's texts by key in the table of the current language, which is loaded at
 * first use and kept. Code calls T; a label without code of its own carries the component, which
 * fills it on start.
 */
using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The activity's texts. As a component it shows one of them.</summary>
public sealed class ZolvoAppLuckyDrawActivityLocalization(string key) : Component
{
    private static Dictionary<string, string>? localization;

    public static IReadOnlyDictionary<string, string> GetLocalization() =>
        localization ??= TextResource.Texts($"{ZolvoAppEnvironment.language}/localization");

    public static string T(string key, params object[] values)
    {
        // The values fill {0}, {1} and so on; a text that asks for more values than it is given
        // throws a FormatException.
        if (GetLocalization().TryGetValue(key, out var text)) return string.Format(CultureInfo.InvariantCulture, text, values);
        Log.Error("The free-prize activity has no text " + key);
        return "";
    }

    protected override void OnStarted() => Node.Require<Text>().Value = T(key);
}
