using System.Globalization;

namespace Brenlo.Framework;

/// <summary>
/// The texts that templates carry, in the language of the host's region: "map/lives" is row lives of the table "Text/map".
/// </summary>
public static class Phrases
{
    public const string Folder = "Text/";

    /// <summary>
    /// The text of a key, with {0}, {1} and so on filled in. India reads a table's Hindi column where it has one.
    /// </summary>
    public static string Get(string key, params object[] values)
    {
        var slash = key.IndexOf('/');
        var table = DataManager.GetData(Folder + key[..slash]);
        if (!table.TryGetValue(key[(slash + 1)..], out var row))
        {
            Log.Error("Missing phrase: " + key);
            return "";
        }

        var language = ZolvoAppEnvironment.isOversea ? "en" : "zh";
        if (language == "en" && ZolvoAppEnvironment.country == "in" && row.ContainsKey("hi")) language = "hi";
        return string.Format(CultureInfo.InvariantCulture, Util.ReplaceTextLine(row[language]), values);
    }
}
