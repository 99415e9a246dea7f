namespace Brenlo.Screens;

/// <summary>What the two kinds of row in the gold shop share.</summary>
internal static class ShopRow
{
    public const float Width = 864;

    public static string Name(PayGoldKey key) => Cell(key, PayGoldType.EnglishRemark, PayGoldType.ZHRemark);

    public static Node Goods(PayGoldKey key) =>
        Pic($"ShopImage/ShopBG_{DataPayGold.Instance.GetInt(key, PayGoldType.Icon)}").Named("CenterImage")
            .With(Fx("FX/Shop/fx_shangdian_star"));

    public static Node Gold(PayGoldKey key) =>
        Group(
            Pic("Icon/coin", 70),
            Label($"{DataPayGold.Instance.GetInt(key, PayGoldType.iGold)}", TextStyle.Prize.Sized(64).Left, 220).At(150, 0));

    /// <summary>It clicks, and buys nothing: the game is connected to no store.</summary>
    public static Node PayButton(PayGoldKey key) =>
        GreenButton("PayButton", Cell(key, PayGoldType.iMoney, PayGoldType.RMB), width: 250, height: 110).OnTap(() => { });

    private static string Cell(PayGoldKey key, PayGoldType english, PayGoldType chinese) =>
        DataPayGold.Instance.GetContentByKeyAndType(key, GameEntry.buildType == BuildType.GoogleEN ? english : chinese);
}
