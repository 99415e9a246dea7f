namespace Brenlo.Screens;

/// <summary>The figure beside the shooter, as the lost screen and the won panel direct it.</summary>
internal static class LevelFigure
{
    public const float WalkSeconds = 0.7f;

    private const float TurnSeconds = 0.1f;
    private const float WalkUnits = 4;

    public static void WalkOff()
    {
        if (GameScene.Instance?.GameOverMove3 is not { } figure) return;
        var turnedRound = figure.Scale with { X = -MathF.Abs(figure.Scale.X) };
        figure.Tween().ScaleTo(turnedRound, TurnSeconds).MoveBy(WalkUnits, 0, WalkSeconds);
    }
}
