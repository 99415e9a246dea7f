/*
 * Opens the shops for gold, boosters, lives and free coins, after setting the balance or choice
 * that they show. The booster windows take no argument and depend on buySkillType, which must be
 * set before they open.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>The windows that sell things.</summary>
internal static class ShopExhibits
{
    [Exhibit]
    private static void GoldShop(Stage game)
    {
        UserData.Instance.AddUserGold(1250);
        game.Open<BuyGoldUIWindow>();
        game.Snap();
        game.TapAndWait("BuyGoldShow", 1);
        game.Snap("packages");
        // Drags up or down the list at a fixed x, over 1200 units in six frames. The wait lets the
        // scrolling come to rest before the picture.
        game.Drag(new(540, 1500), new(540, 300), frames: 6);
        game.Wait(2);
        game.Snap("gold");
    }

    [Exhibit]
    private static void BoosterShop(Stage game)
    {
        UserData.Instance.AddUserGold(1250);
        for (var booster = 0; booster < UserData.PropUnlockLevels.Count; booster++)
        {
            UserData.Instance.buySkillType = booster;
            // Boosters 0 to 2 are sold in one window and those from 3 on in another.
            if (booster < 3) game.Open<BuySkillWindow>();
            else game.Open<BuyGuangUIWindow>();
            game.Snap($"{booster}");
            UIManager.CloseAllUI();
        }
    }

    [Exhibit(Level = 22)]
    private static void BoosterShopInLevel(Stage game)
    {
        UserData.Instance.buySkillType = 3;
        game.Open<BuyGuangUIWindow>();
    }

    [Exhibit]
    private static void LivesShop(Stage game)
    {
        // Takes three lives away first, so that there is something to refill.
        UserData.Instance.DelLoveCount(3);
        game.Open<BuyLoveUIWindow>();
        game.Snap();
        game.TapAndWait("FreeLivesButton", 5);
        game.Snap("unlimited");
    }

    [Exhibit]
    private static void FreeCoinsShop(Stage game) => game.Open<AdGoldUIWindow>();
}
