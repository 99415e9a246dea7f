namespace Brenlo.Screens;

/// <summary>A row of the gold shop that offers gold alone.</summary>
internal static class GoldsItem
{
    public static Node InitData(PayGoldKey key) =>
        Card(ShopRow.Width, 226,
            ShopRow.Goods(key).Scaled(0.9f).At(-296, 12),
            Label(ShopRow.Name(key), TextStyle.Heading.Sized(38).Left, 330).At(-5, 54),
            ShopRow.Gold(key).At(-136, -18),
            ShopRow.PayButton(key).At(286, 0)).Named($"{key}");
}
