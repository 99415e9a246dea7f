namespace Brenlo.Screens;

/// <summary>The gold bonus that comes before the won window on some levels. It belongs to the level scene.</summary>
public sealed partial class CoinsPanelWindow : Component, IPopup
{
    private const int Reward = 100;
    private const int CoinCount = 10;
    private const float CoinInterval = 0.08f;
    private const float FlightSeconds = 1;
    private const float BounceSeconds = 0.1f;
    private const float CountDelay = 0.7f;
    private const float CountSeconds = 1;
    private const float CloseDelay = 2.5f;
    private const float UsualAspect = 1.7777778f;
    private const float TallScreenCounterY = -190;

    /// <summary>
    /// How long no cash popup must have been over the panel before it comes back: the level's cash follows the box as soon as
    /// the reward server has answered.
    /// </summary>
    private const float UncoveredSeconds = 0.3f;

    private readonly OwedGold taken = new("coins");
    private Node dialog = null!;
    private Node CoinBG = null!;

    // The coins fly from the first of these through the second to the third.
    private Node CoinObj = null!;
    private Node CenterTr = null!;
    private Node EndPosObj = null!;

    private Button ObtainButton = null!;
    private Text CoinNum = null!;
    private Text RewardText = null!;

    private float uncoveredFor;

    public static CoinsPanelWindow? Instance { get => field.OrNull(); private set; }

    /// <summary>Shows the scene's panel, which is made on first use.</summary>
    public static void Open() => Prepare().Show();

    /// <summary>
    /// Makes the scene's panel, hidden, unless it is made, and has its pictures made ready ahead of the win, with the texts
    /// that it would open with now.
    /// </summary>
    public static CoinsPanelWindow Prepare()
    {
        var panel = Instance ?? Templates.Instantiate<CoinsPanelWindow>(nameof(CoinsPanelWindow));
        Scene.Await(panel.Node);
        if (!panel.Node.Active) panel.ShowAmounts();
        return panel;
    }

    public void Show()
    {
        Node.FadeIn();
        uncoveredFor = IsCovered ? 0 : UncoveredSeconds;
        dialog.Active = !IsCovered;
        if (dialog.Active) dialog.PopIn();
        CoinBG.Active = dialog.Active;
        ObtainButton.Interactable = true;
        ObtainButton.Node.Appear();
        ShowAmounts();
    }

    private void ShowAmounts()
    {
        CoinNum.Value = $"{UserData.Instance.GetUserGold()}";
        RewardText.Value = $"{Reward}";
    }

    protected override void OnCreated()
    {
        Instance = this;
        var aspect = (float)Screen.Height / Screen.Width;
        Log.Info(FormattableString.Invariant($"Screen aspect {aspect}, reference {UsualAspect}"));
        if (aspect > UsualAspect) CoinBG.Position = CoinBG.Position with { Y = TallScreenCounterY };
    }

    /// <summary>The cash of a first win comes over the panel, which hides meanwhile, so that its button cannot show through.</summary>
    private static bool IsCovered => CashPopup.AnyShowing;

    protected override void Update()
    {
        uncoveredFor = IsCovered ? 0 : uncoveredFor + Time.Delta;
        var shows = uncoveredFor >= UncoveredSeconds;
        if (dialog.Active == shows) return;
        dialog.Active = CoinBG.Active = shows;
        if (shows) dialog.PopIn();
    }

    private void Obtain()
    {
        ObtainButton.Interactable = false;
        ObtainButton.Node.PopOut();
        var gold = UserData.Instance.GetUserGold();
        taken.Owe(Reward);
        StartRoutine(Init());
        StartRoutine(IncrCashAmount(gold));
        After(CloseDelay, OnClose);
    }

    private IEnumerator<Wait> Init()
    {
        for (var i = 0; i < CoinCount; i++)
        {
            yield return Wait.Seconds(CoinInterval);
            var coin = Pic("Icon/coin", 104);
            coin.SetParent(Node);
            coin.WorldPosition = CoinObj.WorldPosition;
            AudioPlayManager.PlaySFX2D("ui_winstar1");
            coin.Tween()
                .AlongWorld([CenterTr.WorldPosition, EndPosObj.WorldPosition], PathType.CatmullRom, FlightSeconds).Then()
                .ScaleTo(1.2f, BounceSeconds).Then()
                .ScaleTo(1, BounceSeconds).OnComplete(coin.Destroy);
        }
    }

    /// <summary>Counts from the gold before the reward, which is owed until the panel closes.</summary>
    private IEnumerator<Wait> IncrCashAmount(int gold)
    {
        yield return Wait.Seconds(CountDelay);
        Node.Tween().Count(0, Reward, CountSeconds, gained => CoinNum.Value = $"{gold + (int)gained}");
    }

    private void OnClose()
    {
        Node.Active = false;
        taken.Pay();
        WinUIWindow.Open();
    }
}
