/*
 * Puts rewards, chest, wheel, sign-in and piggy bank through their animations, with pictures at
 * the turning points. Each script first gives the game the state that its window needs, then opens
 * it and waits.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>The windows that give things away.</summary>
internal static class PrizeExhibits
{
    [Exhibit]
    private static void PrizeList(Stage game)
    {
        UIManager.Reward([new RewardType(RewardType.Gold, 200)]);
        game.Wait(0.75f);
        game.Snap("gold");
        game.Wait(2);
        // Six consecutive reward types from FirstBooster on, three of each, go into one list.
        UIManager.Reward(Enumerable.Range(RewardType.FirstBooster, 6).Select(type => new RewardType(type, 3)));
        game.Wait(3.1f);
        game.Snap("boosters");
    }

    [Exhibit]
    private static void PrizeChest(Stage game)
    {
        // Three wins fill the chest in part. The loop below then adds wins until it is full, so it
        // need not know how many that takes.
        for (var win = 0; win < 3; win++) ChestProgress.AddWin();
        game.Open<ChestUIWindow>();
        game.Snap("filling");
        UIManager.CloseAllUI();
        while (!ChestProgress.IsFull) ChestProgress.AddWin();
        game.Open<ChestUIWindow>();
        game.Wait(0.7f);
        game.Snap("opening");
        game.Wait(3);
        game.Snap("open");
    }

    [Exhibit]
    private static void PrizeWheel(Stage game)
    {
        game.Open<LotterUIWindow>();
        game.Snap();
        game.TapAndWait("WatchVideo", 12);
        game.Snap("waiting");
    }

    [Exhibit]
    private static void PrizeSignIn(Stage game)
    {
        Saved.SignedDays.Save(2);
        game.Open<SignDayWindow>();
        game.Snap();
        game.TapAndWait("SignButton", 3);
        game.Snap("signed");
    }

    [Exhibit]
    private static void PrizePiggyBank(Stage game)
    {
        UserData.Instance.AddJinZhuGold(400);
        game.Open<jinzuUIWindow>();
        game.Snap();
        game.Tap("BuyButton");
        // Waits for this to appear instead of a fixed time, so the 0.95 s below count from the
        // knock.
        game.Until("jinzhu_goumai");
        game.Snap("knocked");
        game.Wait(0.95f);
        game.Snap("broken");
    }
}
