/*
 * Supplies a gold-shop row with its picture, its texts from DataPayGold and its common pieces of
 * layout. A subclass calls Goods() in its Template, which stores the picture's image, and InitData
 * may run only after that.
 */
namespace Brenlo.Screens;

/// <summary>What the two kinds of row in the gold shop share.</summary>
public abstract class ShopRow : Component
{
    protected const float Width = 864;

    private Image CenterImage = null!;

    /// <summary>Fills the row from its row of the table.</summary>
    public virtual void InitData(PayGoldKey index)
    {
        CenterImage.Picture = Util.GetResourcesSprite($"ShopImage/ShopBG_{DataPayGold.Instance.GetInt(index, PayGoldType.Icon)}");
        CenterImage.SetNativeSize();
    }

    internal abstract Node Template();

    protected static string NameOf(PayGoldKey key) => Localised(key, PayGoldType.EnglishRemark, PayGoldType.ZHRemark);

    protected static string PriceOf(PayGoldKey key) => Localised(key, PayGoldType.iMoney, PayGoldType.RMB);

    protected static string GoldOf(PayGoldKey key) => $"{DataPayGold.Instance.GetInt(key, PayGoldType.iGold)}";

    protected static Node GoldAmount(out Text amount) =>
        Group(Pic("Icon/coin", 70), Label(out amount, TextStyle.Prize.Sized(64).Left, 220).At(150, 0));

    protected static Node PayButton(out Text price, Action onTap) =>
        GreenButton("PayButton", out price, width: 250, height: 110).OnTap(onTap, silent: true);

    /// <summary>
    /// Empty until InitData gives it a picture and its native size. BuyGoldUIWindow finds the
    /// twinkle by the path "CenterImage/fx_shangdian_star", so the name must stay.
    /// </summary>
    protected Node Goods() => Pic(null, 0).Named("CenterImage").As(out CenterImage).With(Fx("FX/Shop/fx_shangdian_star"));

    /// <summary>
    /// GoogleEN reads the first column and any other build the second, so PriceOf takes iMoney or
    /// RMB.
    /// </summary>
    private static string Localised(PayGoldKey key, PayGoldType english, PayGoldType chinese) =>
        DataPayGold.Instance.GetContentByKeyAndType(key, GameEntry.buildType == BuildType.GoogleEN ? english : chinese);
}
