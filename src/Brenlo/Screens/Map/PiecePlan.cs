using System.Text.Json;

namespace Brenlo.Screens;

/// <summary>What stands where on one kind of map piece. Points are [x, y] from the middle of its bottom edge.</summary>
/// <param name="Height">How far above this piece the next one starts.</param>
/// <param name="Below">How far the picture reaches below the piece. Neighbours overlap a little, so that no crack shows.</param>
/// <param name="Stops">The level buttons, from the bottom up.</param>
internal sealed record PiecePlan(float Height, float Below, float[][] Stops, PiecePlan.Ornament[] Ornaments)
{
    /// <summary>Something small that moves on the scenery.</summary>
    internal sealed record Ornament(string Rig, float[] At);

    public static Dictionary<string, PiecePlan> LoadAll() =>
        JsonSerializer.Deserialize(ResourceManager.ReadTextFile("Map/pieces"), ContentJson.Default.DictionaryStringPiecePlan)!;
}
