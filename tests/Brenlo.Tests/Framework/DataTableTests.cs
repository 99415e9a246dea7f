/*
 * Checks how DataTable.Analysis turns tab-separated text into typed rows, and what its errors say
 * about the place of a fault.
 */
namespace Brenlo.Tests.Framework;

public sealed class DataTableTests
{
    [Fact]
    public void MetaRowsQuotesAndDefaultsAreRead()
    {
        // The "note" row leaves its name empty and gets the default "nobody", while "c" spells out
        // null and reads as null. The default line stops before "at", so the empty "at" of "c" has
        // nothing to fall back on and throws.
        var table = DataTable.Analysis(
            "id\tname\tat\r\ntype\tEnum|GameEventEnum&TableKey\tVector2Array\r\ndefault\tnobody\r\n" +
            "a\t\"x\ty\"\t1,2|3,4\r\n\r\nnote\t\t\r\nc\tnull\t");

        Assert.Equal(["a", "note", "c"], table.TableIDs);
        Assert.Equal(["\"x\ty\"", "nobody", null], table.Values.Select(row => row.GetString("name")));
        Assert.Equal([new(1, 2), new(3, 4)], table["a"].GetVector2Array("at"));
        Assert.Equal(
            (FieldType.Enum, "GameEventEnum", DataFieldAssetType.TableKey),
            (table.m_tableTypes["name"], table.m_tableEnumTypes["name"], table.m_fieldAssetTypes["name"]));
        Assert.StartsWith("Don't Exist Value", Assert.Throws<KeyNotFoundException>(() => table["c"].GetString("at")).Message);
    }

    /// <summary>
    /// Rows count from zero with the heading as row 0, so the second "a" is reported at row 2.
    /// </summary>
    [Theory]
    [InlineData("id\tv\na\t1\na\t2", "Parsing the text Row:2")]
    [InlineData("id\tv\na", "Parsing the text Row:1 Column：1 key:->a<- PropertyName：->v<-")]
    [InlineData("id\tv\n\t1", "dont have MainKey")]
    [InlineData("id\tv\ntype\tInt\ntype\tInt", "Resolution type Row:2")]
    public void AnErrorSaysWhere(string text, string where) =>
        Assert.Contains(where, Assert.Throws<FormatException>(() => DataTable.Analysis(text)).Message);
}
