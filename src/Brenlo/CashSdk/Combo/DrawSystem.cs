/*
 * Turns the rows of Config/DrawConfig into prizes.
 */
namespace ZolvoCombo.Scripts;

public sealed record DrawItemConfig(string name, int price, int limit);

/// <summary>The prizes that the draw page lists.</summary>
public static class DrawSystem
{
    private static DrawItemConfig[]? drawItemConfigs;

    /// <summary>
    /// Parsed on the first call and then kept. A limit above 32767 throws and leaves nothing kept,
    /// so the next call parses again.
    /// </summary>
    public static IReadOnlyList<DrawItemConfig> GetDrawConfig() => drawItemConfigs ??= Array.ConvertAll(
        TextResource.Rows("Config/DrawConfig"),
        cells => new DrawItemConfig(cells[0], ParseTool.String2Int(cells[1]), checked((short)ParseTool.String2Int(cells[2]))));
}
