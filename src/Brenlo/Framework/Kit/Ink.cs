/*
 * Holds the shared text colours; ButtonLook outlines captions with Green, Blue, Red and Slate, and
 * Kit.Badge uses Red, so changing one of these alters those controls together.
 */
namespace Brenlo.Framework;

/// <summary>The colours of lettering.</summary>
public static class Ink
{
    public static readonly Color Brown = Color.Hex(0x6b3a1e);
    public static readonly Color Plum = Color.Hex(0x3a2150);
    public static readonly Color Red = Color.Hex(0x8e1236);
    public static readonly Color Green = Color.Hex(0x1a6428);
    public static readonly Color Blue = Color.Hex(0x154694);
    public static readonly Color Amber = Color.Hex(0x9c4f08);
    public static readonly Color Slate = Color.Hex(0x545a7c);
    public static readonly Color Gold = Color.Hex(0xffe45c);
}
