namespace Brenlo.Screens;

/// <summary>A row of the gold shop that offers gold alone.</summary>
public sealed class GoldsItem : ShopRow
{
    private Text nameText = null!, GoldText = null!, PayText = null!;

    /// <summary>It only clicks: the game is connected to no store.</summary>
    public static void OnPayClick() => AudioPlayManager.PlaySFX2D("button");

    public override void InitData(PayGoldKey index)
    {
        base.InitData(index);
        nameText.Value = NameOf(index);
        GoldText.Value = GoldOf(index);
        PayText.Value = PriceOf(index);
    }

    internal override Node Template() =>
        Card(Width, 226,
            Goods().Scaled(0.9f).At(-296, 12),
            Label(out nameText, TextStyle.Heading.Sized(38).Left, 330).At(-5, 54),
            GoldAmount(out GoldText).At(-136, -18),
            PayButton(out PayText, OnPayClick).At(286, 0));
}
