namespace Brenlo.Screens;

/// <summary>A row of the gold shop that offers a gift package: gold, unlimited lives and boosters.</summary>
public sealed class GoldPackItem : ShopRow
{
    private const string UnlimitedLivesIcon = "1";
    private const int MaxExtras = 5;

    /// <summary>The badge of the unlimited lives, then those of the extras.</summary>
    private readonly Node[] IconObj = [.. Enumerable.Range(0, 1 + MaxExtras).Select(_ => ExtraBadge())];

    private Text GoldNum = null!, PackName = null!, PayBtnText = null!;

    /// <summary>It only clicks: the game is connected to no store.</summary>
    public static void OnPayButton() => AudioPlayManager.PlaySFX2D("button");

    public override void InitData(PayGoldKey index)
    {
        base.InitData(index);
        var cells = DataPayGold.Instance.GetContentByKey(index);
        InitIconImage(ParseTool.String2Float(cells[PayGoldType.ilove]), cells[PayGoldType.Package]);
        PackName.Value = NameOf(index);
        PayBtnText.Value = PriceOf(index);
        GoldNum.Value = GoldOf(index);
    }

    internal override Node Template() =>
        Pic("Kit/card_gold", Width, 316).With(
            Pic("Kit/glow", 290).At(-296, 0),
            Goods().At(-296, -16),
            Pic("Shop/label", 380, 64).At(-236, 120).With(Label(out PackName, TextStyle.Number.Sized(36), 310).At(-10, 0)),
            GoldAmount(out GoldNum).At(-126, 44),
            PayButton(out PayBtnText, OnPayButton).At(286, 68),
            Row(6, IconObj).Pivoted(Anchor.Left).At(-168, -56));

    private static Node ExtraBadge() =>
        Group(Pic(null, 0).Named("Icon"), Label("", TextStyle.Number.Sized(38), 90).Named("NumText").At(0, -48))
            .Sized(90).Hidden();

    private static void ShowBadge(Node badge, string icon, string amount)
    {
        var image = badge.Find("Icon")!.Require<Image>();
        image.Picture = Util.GetResourcesSprite("ShopImage/ShopIcon_" + icon);
        image.SetNativeSize();
        badge.Find("NumText")!.Require<Text>().Value = amount;
        badge.Active = true;
    }

    /// <param name="ilove">Hours of unlimited lives. A package without any shows no extras either.</param>
    /// <param name="Package">The extras, as "icon_amount|icon_amount".</param>
    private void InitIconImage(float ilove, string Package)
    {
        if (ilove <= 0) return;
        ShowBadge(IconObj[0], UnlimitedLivesIcon, ilove.ToSaveString() + "h");
        foreach (var (badge, extra) in IconObj.Skip(1).Zip(Package.Split('|')))
        {
            if (extra.Split('_') is [var icon, var amount]) ShowBadge(badge, icon, amount);
        }
    }
}
