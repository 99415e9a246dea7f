namespace Brenlo.Tools.Driving;

// Playing a level.
public partial class GameDriver
{
    /// <summary>How far from the shooter the pointer aims, in design pixels: beyond the swap, and short of all else.</summary>
    private const float AimDistance = 260;

    /// <summary>The level waits for the player, and its score, counters and lesson are up to date.</summary>
    private static bool LevelTakesInput =>
        GameScene.Instance is { TakesInput: true, IsSettled: true } && GameGuid.Instance is not { IsFading: true };

    /// <summary>The point of the screen that aims in a direction: 0 degrees is to the right, and 90 is up.</summary>
    public static Vector2 AimPoint(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return Camera.WorldToScreen(GameControl.Origin) + AimDistance * new Vector2(cos, -sin);
    }

    /// <summary>Settles, aims, lets go and settles again. Too low an aim fires nothing, as for any player.</summary>
    public void Shoot(float degrees)
    {
        Settle();
        if (!LevelTakesInput || Windows.Count > 0)
            throw new DriveException($"No level is waiting for a shot; {Showing}.");

        // A low aim is taken at the screen's edge: near the shooter it would be a tap on the swap.
        var point = AimPoint(degrees);
        if (float.SinPi(degrees / 180) < AimPath.LowestAim) point.X = point.X < Screen.Width / 2 ? 0 : Screen.Width;
        Tap(point);
        Settle();
    }
}
