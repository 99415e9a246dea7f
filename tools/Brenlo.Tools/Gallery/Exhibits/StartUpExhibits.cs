/*
 * Catches two passing screens early: the splash after 0.4 s, and the loading screen one step after
 * its fade begins.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>What shows before the first level.</summary>
internal static class StartUpExhibits
{
    [Exhibit(FromLaunch = true)]
    private static void Splash(Stage game) => game.Wait(0.4f);

    [Exhibit]
    private static void Loading(Stage game)
    {
        LoadingScene.FadeTo(GameEntry.LevelScene);
        game.Step();
    }
}
