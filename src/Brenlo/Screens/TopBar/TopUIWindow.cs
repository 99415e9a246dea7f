namespace Brenlo.Screens;

/// <summary>The top bar as a window, which shows the counters in any scene while a reward is credited.</summary>
public sealed class TopUIWindow : UIWindowBase
{
    private const int LiftedOrder = 300;
    private const float EnterSeconds = 0.25f;

    private readonly TopBar bar = new();

    public static TopUIWindow? Instance { get => field.OrNull(); private set; }

    public override void OnOpen()
    {
        foreach (var entry in bar.Entries) AddOnClickListener(entry.Button, entry.Tap);
        AddEventListener(GameEventEnum.UIFlushChane, _ => ShowBalances());

        Instance = this;
        bar.FitScreen();
        ShowBalances();
        HideSort();
        bar.ShowCountry();
    }

    /// <summary>Draws the bar above the open windows.</summary>
    public void ShowSort() => Node.SortingOrder = LiftedOrder;

    public void HideSort() => Node.SortingOrder = null;

    public override IEnumerator<Wait> EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        m_bgMask.Active = true;
        m_uiRoot.LocalPosition = new Vector2(Node.LocalPosition.X, Screen.Height);
        m_uiRoot.Tween().MoveTo(0, 0, EnterSeconds).OnComplete(() => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    private void ShowBalances()
    {
        bar.ShowGold();
        bar.ShowCash();
    }

    [Template("UI/TopUIWindow/TopUIWindow")]
    private static Node Template(TopUIWindow window)
    {
        var bar = window.bar.Template();

        // Only the counters are lifted: the side buttons would cover the reward.
        window.bar.LeftColumn.Sorted(Order.Fixed);
        return UndimmedWindow(window, UIType.Fixed, bar);
    }
}
