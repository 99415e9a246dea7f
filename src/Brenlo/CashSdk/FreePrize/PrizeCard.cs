namespace Brenlo.CashSdk;

/// <summary>What the page's cards and the results' cards share: a prize's picture, name and prices.</summary>
public abstract class PrizeCard : Component
{
    private Image imagePrize = null!;
    private Text textPrizeName = null!;
    private Text textOriginPrize = null!;
    private Text textCurrentPrize = null!;

    protected Prize item { get; private set; } = null!;

    public virtual void Initialize(Prize itemInfo)
    {
        item = itemInfo;
        imagePrize.Picture = item.Picture;
        imagePrize.SetNativeSize();
        textPrizeName.Value = item.Name;
        textOriginPrize.Value = item.Price;
        textCurrentPrize.Value = ZolvoAppCurrency.Format(0);
    }

    /// <summary>A card with the picture on its left. Name and prices head a column that is centred at x = 165.</summary>
    protected Node Face(float height, params IEnumerable<Node> details) =>
        Card(800, height,
            Sheet(310, 290, Pic("Kit/glow", 300), Pic(null, 260).As(out imagePrize)).Anchored(Anchor.Top).At(-225, -167),
            Label(out textPrizeName, TextStyle.Heading, 420).Anchored(Anchor.Top).At(165, -62),
            Group(
                Label(out textCurrentPrize, TextStyle.Prize.Sized(72), 170).At(-110, 0),
                Label(out textOriginPrize, TextStyle.Note.Sized(42) with { Wrap = false }, 200).At(90, 0),
                Pic("FreePrize/strike").At(90, 0)).Anchored(Anchor.Top).At(165, -140)).With(details);
}
