/*
 * Parses a table's text in one pass, using fields for the current step, row, column and cells so
 * that the catch in Parse can report where it stopped. The header line gives the field names, and
 * ReadLine then sends each further line to the right reader by its first cell. Note, default and
 * type rows fill dictionaries of the table, and other rows become SingleData objects. Because of
 * that state and the table it fills, one instance serves one Parse call.
 */
namespace Brenlo.Framework;

/// <summary>Reads one <see cref="DataTable"/>, keeping track of where it is so that an error can say so.</summary>
internal sealed class DataTableParser
{
    private const char c_split = '\t';
    private const string c_newline = "\r\n";
    private const char c_EnumSplit = '|';
    private const char c_DataFieldAssetTypeSplit = '&';
    private const string c_noteTableTitle = "note";
    private const string c_defaultValueTableTitle = "default";
    private const string c_fieldTypeTableTitle = "type";

    private readonly DataTable table = [];
    private List<string> cells = [];
    private string step = "Parsing Key";
    private int row;
    private int column;

    public DataTable Parse(string text)
    {
        try
        {
            // Splits at either character, so a CRLF leaves an empty entry between two lines, which
            // the loop skips. Row numbers in errors count those entries: the third line of a CRLF
            // text is row 4.
            var lines = text.Split(c_newline.ToCharArray());
            // Empty names are dropped, so tabs at the end of the header add no fields.
            table.TableKeys.AddRange(Cut(lines[0]).Where(name => name != ""));
            for (row = 1; row < lines.Length; row++)
            {
                if (lines[row] != "") ReadLine(lines[row]);
            }
            return table;
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            // The position fields still hold the values of the failing cell, because the exception
            // left the reading loop before they could move on.
            throw new FormatException(
                $"DataTable Analysis Error: Wrong location：{step} Row:{row} Column：{column} key:->{cells.FirstOrDefault()}" +
                $"<- PropertyName：->{table.TableKeys.ElementAtOrDefault(column)}<-\n{error}");
        }
    }

    private void ReadLine(string line)
    {
        cells = Cut(line);
        // After the first data row, "note", "default" and "type" are ordinary keys.
        switch (table.Count == 0 ? cells[0] : null)
        {
            case c_noteTableTitle:
                ReadValues("Parsing comments", table.m_noteValue);
                break;
            case c_defaultValueTableTitle:
                ReadValues("Parsing default values", table.m_defaultValue);
                break;
            case c_fieldTypeTableTitle:
                ReadTypes();
                break;
            default:
                var data = new SingleData(table);
                ReadValues("Parsing the text", data, needsEveryCell: true);
                // The row is added once it is filled, since AddData takes the main key from its
                // first field. An empty first cell or a key already in the table throws, and Parse
                // reports it with the position.
                table.AddData(data);
                break;
        }
    }

    private void ReadValues(string stepName, Dictionary<string, string> into, bool needsEveryCell = false)
    {
        step = stepName;
        // A second note or default row replaces the earlier one instead of merging with it.
        into.Clear();
        for (column = 0; column < table.TableKeys.Count; column++)
        {
            // Data rows must be as wide as the header, while note and default rows may stop early.
            // Cells beyond the header are ignored.
            if (column >= cells.Count && needsEveryCell) throw new FormatException("The row has fewer cells than the header.");
            // Empty cells are left out of the dictionary, which is what lets SingleData fall back
            // to the field's default.
            if (cells.ElementAtOrDefault(column) is { Length: > 0 } cell) into[table.TableKeys[column]] = cell;
        }
        column = 0;
    }

    /// <summary>A type cell is <c>FieldType[|Enumeration][&amp;AssetType]</c>.</summary>
    private void ReadTypes()
    {
        step = "Resolution type";
        // Starts at 1 because cell 0 holds the word "type" itself.
        for (column = 1; column < Math.Min(cells.Count, table.TableKeys.Count); column++)
        {
            if (cells[column] == "") continue;
            var field = table.TableKeys[column];
            // "Enum|Shape&Prefab" splits into "Enum|Shape" and "Prefab", and the first part into
            // "Enum" and "Shape". A plain "Int" has neither extra, so it gets no enumeration and
            // the asset type Data.
            var typeAndAsset = cells[column].Split(c_DataFieldAssetTypeSplit);
            var typeAndEnum = typeAndAsset[0].Split(c_EnumSplit);
            // Add refuses a field that already has a type, so a second type row that repeats one
            // is an error.
            table.m_tableTypes.Add(field, Enum.Parse<FieldType>(typeAndEnum[0]));
            if (typeAndEnum is [_, var enumeration, ..]) table.m_tableEnumTypes.Add(field, enumeration);
            table.m_fieldAssetTypes.Add(
                field, typeAndAsset is [_, var asset, ..] ? Enum.Parse<DataFieldAssetType>(asset) : DataFieldAssetType.Data);
        }
    }

    /// <summary>Cuts at tabs, except between quotation marks, which stay in the cell.</summary>
    private static List<string> Cut(string line)
    {
        var cut = new List<string>();
        var (start, quoted) = (0, false);
        for (var i = 0; i < line.Length; i++)
        {
            // Each mark flips the state, so a tab between two marks belongs to the cell. With an
            // odd number of marks, the rest of the line after the last one stays in one cell.
            if (line[i] == '"') quoted = !quoted;
            if (line[i] != c_split || quoted) continue;
            cut.Add(line[start..i]);
            start = i + 1;
        }
        // The last cell has no tab after it and is added here. The list therefore has at least one
        // cell, which ReadLine relies on when it looks at cells[0].
        cut.Add(line[start..]);
        return cut;
    }
}
