/*
 * Holds the key strings by which Element and Piece recognise special bubbles; a stone may have any
 * one of three keys.
 */
namespace Brenlo.Tools.Levels;

/// <summary>What level files call the special bubbles.</summary>
internal static class Keys
{
    public const string Mirror = "F", Air = "G", Spike = "H", Guardian = "J", Glass = "K";
    public const string Fire = "L", Lightning = "M", Ice = "N", Wood = "O";
    public const string BigElf = "JY", Spider = "P", Dye = "RS", Laser = "BBB", Unbreakable = "II";

    public static readonly string[] Stones = ["I", "JYGD", "GR"];
}
