/*
 * Gives gameplay code short names for the singletons of the running level, looked up again at each
 * read. Controller, Board, Aim and ReadyQueue throw InvalidOperationException when there is no
 * instance, so callers can use them without a null check.
 */
namespace Brenlo.Gameplay;

/// <summary>The parts of the level being played, for code that only runs inside one.</summary>
internal static class LiveLevel
{
    public static GameScene Controller => GameScene.Instance ?? throw NoLevel();

    public static GameManager Board => GameManager.Instance ?? throw NoLevel();

    public static GameControl Aim => GameControl.Instance ?? throw NoLevel();

    public static ReadyBubbleController ReadyQueue => ReadyBubbleController.Instance ?? throw NoLevel();

    /// <summary>
    /// Hands Instance on as it is, with no throw of its own.
    /// </summary>
    public static RemoveControl Removals => RemoveControl.Instance;

    public static CameraMove Pan => CameraMove.Instance;

    public static EffManager Effects => EffManager.Instance;

    public static LevelManager Definition => LevelManager.Instance;

    public static void Sound(string name) => AudioPlayManager.PlaySFX2D(name);

    private static InvalidOperationException NoLevel() => new("No level is being played.");
}
