namespace Brenlo.Screens;

/// <summary>One offer of the lives window.</summary>
public abstract class LoveItem : Component
{
    protected const float ButtonWidth = 264;
    protected const float ButtonHeight = 120;

    /// <summary>The rows' pictures, from the top.</summary>
    private static readonly IReadOnlyList<string> LIconObj = ["Lives/refill", "Lives/half_hour"];

    private Image IconObj = null!;
    private Button buyLoveBtn = null!;

    /// <summary>The description.</summary>
    private Text Miaosu = null!;

    private int _myindex;

    protected Button BuyLoveBtn => buyLoveBtn;

    public void InitData(int index)
    {
        _myindex = index;
        IconObj.Picture = Resources.Picture(LIconObj[index]);
        IconObj.SetNativeSize();
        Miaosu.Value = GameEntry.Caption($"BuyLives{index + 1}");
        ReceviceLoveChange();
    }

    /// <summary>Shows whether the offer can be taken now.</summary>
    public abstract void ReceviceLoveChange(params object[] objs);

    internal Node Template() =>
        Card(764, 222,
            Pic(null, 0).As(out IconObj).Scaled(0.82f).At(-290, 4),
            Label(out Miaosu, TextStyle.Body.Sized(38).Left, 280, 170).At(-56, 4),
            OfferButton().As(out buyLoveBtn).OnTap(PayLove).At(230, 2))
            .With(this);

    protected abstract Node OfferButton();

    protected abstract void Accept();

    private void PayLove()
    {
        Log.Info($"=====> PayLove:{_myindex}");

        // The row can still be tapped while its window slides away.
        if (UIManager.GetUI<BuyLoveUIWindow>() != null) Accept();
    }
}
