using System.Text.Json;

namespace Brenlo.Tests.Content;

/// <summary>One table of texts, by key, in English and in one other language.</summary>
internal sealed record Translation(string Name, Dictionary<string, string> English, Dictionary<string, string> Other)
{
    /// <summary>Every translated table of the running game's content, whatever its format.</summary>
    public static IEnumerable<Translation> All() =>
    [
        .. Resources.List(Phrases.Folder, ".tsv").SelectMany(OfPhrases),
        Of("Data/GameData/LanguageEN", "Data/GameData/LanguageZH", path => Cells(path, ',', headerLines: 2)),
        Of("Data/GameData/GuidEN", "Data/GameData/GuidZH", path => Cells(path, ',', headerLines: 2)),
        Of("ZolvoLocalization/english", "ZolvoLocalization/chinese", path => Cells(path, ':')),
        Of("ZolvoLocalization/english", "ZolvoLocalization/hindi", path => Cells(path, ':')),
        Of("localization-en", "localization-cn", Json),
        Of("en/localization", "cn/localization", Json),
        OfProgramme("cn/NewbWithdrawDes"),
    ];

    private static Translation Of(string english, string other, Func<string, Dictionary<string, string>> read) =>
        new(other, read(english), read(other));

    private static IEnumerable<Translation> OfPhrases(string path)
    {
        var table = DataManager.GetData(path);
        return table.TableKeys.Union(["zh"]).Except(["key", "en"])
            .Select(language => new Translation($"{path} {language}", Column("en"), Column(language)));

        Dictionary<string, string> Column(string language) =>
            table.ToDictionary(row => row.Key, row => row.Value.GetValueOrDefault(language, ""));
    }

    /// <summary>The English table also carries the rows that India reads in Hindi.</summary>
    private static Translation OfProgramme(string other) => Of("en/NewbWithdrawDes", other, path =>
        Cells(path, ',').Where(cell => !cell.Key.Contains("in India")).ToDictionary());

    /// <summary>Each cell after a row's first, under that first cell and its place.</summary>
    private static Dictionary<string, string> Cells(string path, char separator, int headerLines = 0) =>
        TextResource.Rows(path, separator)[headerLines..]
            .SelectMany(row => row.Index().Skip(1).Select(cell => KeyValuePair.Create($"{row[0]} {cell.Index}", cell.Item)))
            .ToDictionary();

    private static Dictionary<string, string> Json(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(Resources.FindText(path)!)!;
}
