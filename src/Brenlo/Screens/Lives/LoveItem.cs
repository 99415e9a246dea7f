namespace Brenlo.Screens;

/// <summary>One offer of the lives window.</summary>
public abstract class LoveItem(int index, string picture) : Component
{
    protected const float ButtonWidth = 280;
    protected const float ButtonHeight = 120;

    private Button buyLoveBtn = null!;

    protected Button BuyLoveBtn => buyLoveBtn;

    /// <summary>Shows whether the offer can be taken now.</summary>
    public abstract void ReceviceLoveChange();

    internal Node Template() =>
        Card(764, 222,
            Pic(picture).At(-276, 4),
            Label(GameEntry.Caption($"BuyLives{index + 1}"), TextStyle.Body.Sized(40).Left, 250, 170).At(-50, 4),
            OfferButton().As(out buyLoveBtn).OnTap(PayLove).At(222, 2))
            .With(this);

    protected abstract Node OfferButton();

    protected abstract void Accept();

    private void PayLove()
    {
        Log.Info($"=====> PayLove:{index}");
        Accept();
    }
}
