namespace Brenlo.Screens;

/// <summary>A row of the gold shop that offers a gift package: gold, unlimited lives and boosters.</summary>
internal static class GoldPackItem
{
    private const int UnlimitedLivesIcon = 1;
    private const int MaxExtras = 5;

    public static Node InitData(PayGoldKey key) =>
        Pic("Kit/card_gold", ShopRow.Width, 316).Named($"{key}").With(
            Pic("Kit/glow", 290).At(-296, 0),
            ShopRow.Goods(key).At(-296, -16),
            Pic("Shop/label", 380, 64).At(-236, 120).With(Label(ShopRow.Name(key), TextStyle.Number.Sized(36), 310).At(-10, 0)),
            ShopRow.Gold(key).At(-126, 44),
            ShopRow.PayButton(key).At(286, 68),
            Row(6, InitIconImage(key)).Pivoted(Anchor.Left).At(-168, -56));

    /// <summary>A package without unlimited lives shows no extras at all.</summary>
    private static IEnumerable<Node> InitIconImage(PayGoldKey key)
    {
        var hours = ParseTool.String2Float(DataPayGold.Instance.GetContentByKeyAndType(key, PayGoldType.ilove));
        if (hours <= 0) yield break;

        yield return Badge($"{UnlimitedLivesIcon}", hours.ToSaveString() + "h");
        foreach (var extra in DataPayGold.Instance.GetContentArr(key, PayGoldType.Package, '|').Take(MaxExtras))
        {
            if (extra.Split('_') is [var icon, var amount]) yield return Badge(icon, amount);
        }
    }

    private static Node Badge(string icon, string amount) =>
        Group(Pic("ShopImage/ShopIcon_" + icon), Label(amount, TextStyle.Number.Sized(38), 90).At(0, -48)).Sized(90);
}
