/*
 * Sells a full set of lives at one fixed price, however many are missing.
 */
namespace Brenlo.Screens;

/// <summary>Refills the lives for gold.</summary>
public sealed class RefillLoveItem : LoveItem
{
    private const int Price = 1000;

    private static int MissingLives => UserData.iLoveMaxAll - UserData.Instance.GetUserLoveCount();

    public override void ReceviceLoveChange(params object[] objs) =>
        BuyLoveBtn.SetAvailable(UserData.Instance.getLoveInfinite() == 0 && MissingLives > 0);

    protected override Node OfferButton() => GreenButton("RefillButton", $"{Price}", ButtonWidth, ButtonHeight, "Icon/coin");

    protected override void Accept()
    {
        // Too little gold closes the lives window first, but TryCharge is called either way.
        if (UserData.Instance.GetUserGold() < Price) UIManager.GetUI<BuyLoveUIWindow>()?.Dismiss();
        // The number is fixed here, before the charge, and not when the reward callback runs.
        var lives = new RewardType(RewardType.Lives, MissingLives);
        AdGoldUIWindow.TryCharge(Price, () => UIManager.Reward([lives]));
    }
}
