namespace Brenlo.Tools.Levels;

/// <summary>What level files call the special bubbles.</summary>
internal static class Keys
{
    public const string Mirror = "F", Air = "G", Spike = "H", Guardian = "J", Glass = "K";
    public const string Fire = "L", Lightning = "M", Ice = "N", Wood = "O";
    public const string BigElf = "JY", Spider = "P", Dye = "RS", Laser = "BBB", Unbreakable = "II";

    public static readonly string[] Stones = ["I", "JYGD", "GR"];
}

/// <summary>What level files call the layers that lie on top of a bubble.</summary>
internal static class Tops
{
    public const string Cloud = "S", Chain = "L", Lock = "Suo", Web = "Wang", Dots = "YunDian";
    public const string OpenDoor = "Men", ShutDoor = "Men1";
}
