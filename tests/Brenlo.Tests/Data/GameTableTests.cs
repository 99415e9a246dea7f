/*
 * Checks the game's data tables against the CSV files they are read from. Reflection finds the
 * table types, so a new table is covered once the expected count is raised, and each table's keys
 * and column enum are compared with the raw lines of its file. The other tests put their own
 * BuyLive.csv in the content folder before the first use of the table.
 */
namespace Brenlo.Tests.Data;

public sealed class GameTableTests
{
    /// <summary>Rows are found by position, so a line out of place or a stray comma would go unnoticed in play.</summary>
    [Fact]
    public void EveryTableHasItsRowsInOrderAndNoStrayCommas()
    {
        using var game = new TestGame();
        var tables = typeof(DataBubble).Assembly.GetTypes()
            .Where(type => type.BaseType?.Name == typeof(GameTable<,,>).Name).ToList();
        Assert.Equal(18, tables.Count);

        foreach (var type in tables)
        {
            // Instance is static, and GetProperty finds no inherited static member, so the type
            // that declares it is asked: two levels up.
            var table = type.BaseType!.BaseType!.GetProperty("Instance")!.GetValue(null);
            var keys = ((System.Collections.IEnumerable)type.GetProperty("Keys")!.GetValue(table)!).Cast<object>();
            var columns = Enum.GetValues(type.BaseType.GenericTypeArguments[2]).Length;
            // DataBuyLive reads BuyLive: the first four letters go, as do the two head lines. A
            // stray comma makes one cell more than the enum has values.
            var rows = Resources.FindText($"Data/GameData/{type.Name[4..]}")!.TrimEnd().Split('\n')[2..]
                .Select(line => line.Split(','));
            Assert.Equal(
                keys.Select(key => $"{type.Name} {key} {columns}"),
                rows.Select(cells => $"{type.Name} {cells[0]} {cells.Length}"));
        }
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void ATableReadsAlikeWithEitherLineEnds(string end)
    {
        using var game = new TestGame(content: folder => folder.Write(
            "Data/GameData/BuyLive.csv", string.Join(end, "head", "head", "A1,1,2,3,4,5", "A2,1,2,3,4,6", "A3,1,2,3,4,7", "")));

        Assert.Equal(["5", "6", "7"], DataBuyLive.Instance.Keys.Select(key => DataBuyLive.Instance.GetContentByKey(key)[BuyLiveType.ilove]));
    }

    [Fact]
    public void AShortTableFailsAtEveryUse()
    {
        // Row A2 has two cells where A1 has six.
        using var game = new TestGame(
            content: folder => folder.Write("Data/GameData/BuyLive.csv", "head\nhead\nA1,1,2,3,4,5\nA2,1"));

        Assert.Throws<InvalidDataException>(() => DataBuyLive.Instance);
        Assert.Contains("A2", Assert.Throws<InvalidDataException>(() => DataBuyLive.Instance).Message);
    }
}
