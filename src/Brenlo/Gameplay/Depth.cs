/*
 * Fixes which part of the level screen covers which: a larger number is drawn in front, so moving
 * one means checking its neighbours.
 */
namespace Brenlo.Gameplay;

/// <summary>The sorting orders of the level screen, from back to front.</summary>
internal static class Depth
{
    public const int Backdrop = -10;
    public const int Shooter = 1;
    public const int AimLine = 2;
    public const int BigElf = 3;
    public const int Bubble = 5;
    public const int BubbleEffect = 6;
    public const int TopLayer = 8;
    public const int BucketFront = 15;
    public const int BubblePoints = 19;
    public const int BoardEffect = 20;
    public const int Hud = 50;
    public const int ScoreText = 90;
    public const int Praise = 95;
    public const int Banner = 105;
    /// <summary>
    /// In front of Hud and Banner, so that whatever flies to the counter passes over the bars.
    /// </summary>
    public const int FlyingElf = 110;
    public const int Tutorial = 150;
    public const int Speaker = 151;
}
