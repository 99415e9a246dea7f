/*
 * Photographs the map at different stages of progress, and the windows reached from it. Some
 * scripts take their progress from the attribute; the others go through ShowWithStars, which
 * changes the saved data and then loads the level scene again.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>The level map, and the windows that belong to it.</summary>
internal static class MapExhibits
{
    [Exhibit(Passed = 0)]
    private static void MapVillage(Stage game) => game.Wait(1);

    [Exhibit(Passed = 12, Plain = true)]
    private static void MapPlain(Stage game) => ShowWithStars(game, 12);

    [Exhibit]
    private static void MapSceneries(Stage game)
    {
        foreach (var passed in new[] { 24, 52, 77, 106, 137, 170, 184, 1099 })
        {
            ShowWithStars(game, passed);
            game.Snap($"{passed}");
        }
    }

    [Exhibit]
    private static void MapSettings(Stage game)
    {
        game.TapAndSettle("SettingsButton");
        game.TapAndWait("MusicButton", 0.8f);
    }

    [Exhibit(Dev = true)]
    private static void MapDeveloper(Stage game)
    {
        foreach (var entry in new[] { "Cheats", "WindowStack", "Workbench", "PagedMap", "OldWallet" })
        {
            game.TapAndSettle("DevButton");
            // No picture has been taken only on the first round, so the menu is photographed once
            // although it is opened for each entry.
            if (game.Pictures == 0) game.Snap("menu");
            game.TapAndSettle(entry);
            game.Snap(entry);
            UIManager.CloseAllUI();
        }
    }

    [Exhibit(Passed = 1100)]
    private static void MapPeak(Stage game) => Scene.Find("Map")!.Require<ScrollView>().NormalizedPosition = 1;

    private static void ShowWithStars(Stage game, int passed)
    {
        CDkeyUIWindow.PassLevels(passed);
        // Gives the last six levels a mix of stars: for 24 passed, level 24 gets 3, 23 gets 1 and
        // 22 gets 2. The smallest count used, 12, reaches down to level 7.
        for (var level = passed; level > passed - 6; level--) UserData.Instance.SetBestStars(level, 3 - level % 3);
        UserData.Instance.AddUserGold(1250);
        // The scene is entered again so that the map is built from the data just changed.
        GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(1);
    }
}
