using System.Text.Json;

namespace Brenlo.CashSdk;

/// <summary>Reads the cash layer's small tables.</summary>
internal static class TextResource
{
    /// <summary>The lines that are not empty, each cut into cells.</summary>
    public static string[][] Rows(string path, char separator = ',') => Array.ConvertAll(
        ResourceManager.ReadTextFile(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
        line => line.Split(separator));

    public static int[][] Numbers(string path) =>
        Array.ConvertAll(Rows(path), row => Array.ConvertAll(row, ParseTool.String2Int));

    /// <summary>A JSON object from key to text.</summary>
    public static Dictionary<string, string> Texts(string path) =>
        JsonSerializer.Deserialize(ResourceManager.ReadTextFile(path), GameJson.Default.DictionaryStringString) ?? [];
}
