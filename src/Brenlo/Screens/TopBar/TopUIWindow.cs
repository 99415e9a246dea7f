namespace Brenlo.Screens;

/// <summary>The top bar as a window, which shows the counters in any scene while a reward is credited.</summary>
public sealed class TopUIWindow : UIWindowBase
{
    private const int LiftedOrder = 300;

    private readonly TopBar bar = new();

    /// <summary>Counts the lifts, so that a lowering waits out by one that came after it.</summary>
    private int lifts;

    /// <summary>The bar was opened for a reward, and goes when it is lowered.</summary>
    private bool closesWhenLowered;

    /// <summary>It waits for what flies to it before it is lowered.</summary>
    private bool isLowering;

    public override bool IsBusy => isLowering;

    public static TopUIWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen()
    {
        foreach (var entry in bar.Entries) AddOnClickListener(entry.Button, entry.Tap);
        AddEventListener(GameEventEnum.UIFlushChane, ReceviceGoldChange);
        AddEventListener(GameEventEnum.UIFlushChane, CashChange);
        InitUI();
    }

    /// <summary>Draws the bar above the open windows.</summary>
    public void ShowSort()
    {
        lifts++;
        isLowering = false;
        Node.SortingOrder = LiftedOrder;
    }

    public void HideSort() => Node.SortingOrder = null;

    /// <summary>The counter that a reward of this kind raises, if the bar has one.</summary>
    public Node? CounterOf(RewardType reward) => reward.type switch
    {
        RewardType.Gold => bar.Find(TopBar.Gold),
        RewardType.Lives or >= RewardType.UnlimitedHour => bar.Lives,
        _ => null,
    };

    /// <summary>Lowers the bar, and closes it if it was opened to be lifted, once what flies to it has landed.</summary>
    public void Lower(float afterSeconds, bool close)
    {
        closesWhenLowered |= close;
        isLowering = true;
        var lift = lifts;
        After(afterSeconds, () =>
        {
            if (lift != lifts) return;
            isLowering = false;
            HideSort();
            if (closesWhenLowered) Dismiss(isPlayAnim: false);
            closesWhenLowered = false;
        });
    }

    public override IEnumerator<Wait> EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs) =>
        DropTo(0, l_animComplete, l_callBack, objs);

    private void InitUI()
    {
        Instance = this;
        bar.SetUserInfo();
        ReceviceGoldChange();
        CashChange();
        HideSort();
        bar.ShowCountry();
        bar.HideCashFeaturesIfPlain();
    }

    private void ReceviceGoldChange(params object[] objs) => bar.ShowGold();

    /// <summary>Shows the stored balance; this form of the bar never asks the server.</summary>
    private void CashChange(params object[] objs) => bar.ShowCash();

    [WindowTemplate]
    private static Node Template(TopUIWindow window)
    {
        var bar = window.bar.Template();

        // Only the counters are lifted: the side buttons would cover the reward.
        window.bar.LeftColumn.Sorted(Order.Fixed);
        return UndimmedWindow(window, UIType.Fixed, bar);
    }
}
