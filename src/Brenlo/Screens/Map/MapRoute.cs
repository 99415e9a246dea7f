namespace Brenlo.Screens;

/// <summary>
/// Which piece stands at each place of the map. The trail crosses a range of mountains: on each it climbs through all
/// the sceneries, and a rainbow leads from its summit to the next one's meadow.
/// </summary>
public static class MapRoute
{
    private const int LevelsInVillage = 8;
    private const int LevelsPerPiece = 6;
    private const int MiddlePieces = (MapData.iMaxLevelID - LevelsInVillage) / LevelsPerPiece;
    private const int Variants = 4;

    /// <summary>A scenery's variants, and the piece that leads on to the next scenery.</summary>
    private const int PiecesPerScenery = Variants + 1;

    private const int LastStretch = MiddlePieces / PiecesPerScenery - 1;

    private static readonly IReadOnlyList<string> Sceneries = ["meadow", "forest", "lake", "cliffs", "snow", "summit"];

    /// <summary>The names of the pieces, from the bottom up.</summary>
    public static IEnumerable<string> Pieces => ["village", .. Enumerable.Range(0, MiddlePieces).Select(MiddlePiece), "peak"];

    /// <summary>The place in <see cref="Pieces"/> of the piece that carries a level.</summary>
    public static int PieceOf(int level) =>
        level <= LevelsInVillage ? 0 : 1 + (level - LevelsInVillage - 1) / LevelsPerPiece;

    /// <summary>The scenery that a level stands in, which is also its backdrop.</summary>
    public static string SceneryOf(int level) => Sceneries[StretchOf(Math.Max(PieceOf(level) - 1, 0)) % Sceneries.Count];

    /// <summary>The pieces that are left over lengthen the last summit.</summary>
    private static int StretchOf(int middlePiece) => Math.Min(middlePiece / PiecesPerScenery, LastStretch);

    private static string MiddlePiece(int index)
    {
        var stretch = StretchOf(index);
        var step = index - stretch * PiecesPerScenery;
        var (mountain, height) = Math.DivRem(stretch, Sceneries.Count);

        return step == Variants && stretch < LastStretch
            ? $"{Sceneries[height]}_{Sceneries[(height + 1) % Sceneries.Count]}"
            : $"{Sceneries[height]}_{(step + mountain) % Variants + 1}";
    }
}
