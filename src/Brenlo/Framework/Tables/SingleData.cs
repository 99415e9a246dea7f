/*
 * Gives typed access to one table row. The getters fetch their text through Cell, which tries the
 * row, then the table's defaults, and parse it on each call without caching. The array getters
 * split the text first and then convert element by element.
 */
namespace Brenlo.Framework;

/// <summary>One row of a <see cref="DataTable"/>: cell texts by field name. An empty cell reads as its field's default.</summary>
public sealed class SingleData(DataTable data) : Dictionary<string, string>
{
    /// <summary>
    /// Set by DataTable.AddData once the row is in the table; until then it is empty in error
    /// messages.
    /// </summary>
    public string m_SingleDataKey { get; internal set; } = "";

    /// <summary>The cell's text, or null when it spells "no value".</summary>
    public string? GetString(string key) =>
        Cell(key) is var text and not ("" or "Null" or "null" or "NULL" or "nu11" or "none" or "nil") ? text : null;

    public int GetInt(string key) => ParseTool.String2Int(Cell(key));

    public float GetFloat(string key) => ParseTool.String2Float(Cell(key));

    /// <summary>
    /// Only GetString and the array getters treat spellings such as "null" as no value; here they
    /// reach bool.Parse, which throws.
    /// </summary>
    public bool GetBool(string key) => bool.Parse(Cell(key));

    public Vector2 GetVector2(string key) => ParseTool.String2Vector2(Cell(key));

    public Vector3 GetVector3(string key) => ParseTool.String2Vector3(Cell(key));

    public Color GetColor(string key) => ParseTool.String2Color(Cell(key));

    public T GetEnum<T>(string key) where T : struct, Enum => Enum.Parse<T>(Cell(key));

    /// <summary>
    /// Goes through GetString, so a cell that spells "no value" arrives at the parser as null and
    /// not as an array of one word.
    /// </summary>
    public string[] GetStringArray(string key) => ParseTool.String2StringArray(GetString(key));

    public int[] GetIntArray(string key) => Array.ConvertAll(GetStringArray(key), ParseTool.String2Int);

    public float[] GetFloatArray(string key) => Array.ConvertAll(GetStringArray(key), ParseTool.String2Float);

    public bool[] GetBoolArray(string key) => Array.ConvertAll(GetStringArray(key), bool.Parse);

    public Vector2[] GetVector2Array(string key) => Array.ConvertAll(GetStringArray(key), ParseTool.String2Vector2);

    public Vector3[] GetVector3Array(string key) => Array.ConvertAll(GetStringArray(key), ParseTool.String2Vector3);

    /// <summary>
    /// With a default of "5", an empty cell makes GetInt parse "5". A cell that says "none" is not
    /// empty, so it hides the default and GetString answers null. A field with neither cell nor
    /// default throws.
    /// </summary>
    private string Cell(string key) =>
        TryGetValue(key, out var text) || data.m_defaultValue.TryGetValue(key, out text)
            ? text
            : throw new KeyNotFoundException(
                $"Don't Exist Value or DefaultValue by ->{key}<- TableName is : ->{data.m_tableName}" +
                $"<- singleDataName : ->{m_SingleDataKey}<-");
}
