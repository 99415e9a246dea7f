namespace Brenlo.Screens;

/// <summary>Shows the rewards of <see cref="UIManager.Reward"/> one by one, and credits each as its icon settles.</summary>
public sealed partial class RewardWindow : StillWindow
{
    private const float delayTime = 0.5f;
    private const float IconScale = 0.6f;
    private const float BeatSeconds = 0.3f;
    private const float BurstSeconds = 0.5f;
    private const float BoosterStaySeconds = 1.3f;
    private const float CloseDelay = 0.3f;
    private const float FadeSeconds = 0.25f;
    private const float FlightSeconds = 0.45f;

    /// <summary>How long the lifted bar stays after the last icon has landed on it, so that its new count is seen.</summary>
    private const float LandedSeconds = 0.8f;
    private const float FirstRowY = 180;

    private static readonly IReadOnlyList<float> list2Pos = [-100, 100];
    private static readonly IReadOnlyList<float> list3Pos = [-180, 0, 180];
    private static readonly IReadOnlyList<float> list4Pos = [-240, -80, 80, 240];

    /// <summary>The x of each icon in the upper and the lower row, for one to eight rewards.</summary>
    private static readonly IReadOnlyList<(IReadOnlyList<float> Upper, IReadOnlyList<float> Lower)> Layouts =
    [
        ([0], []), (list2Pos, []), (list3Pos, []), (list4Pos, []),
        (list2Pos, list3Pos), (list3Pos, list3Pos), (list3Pos, list4Pos), (list4Pos, list4Pos),
    ];

    private readonly List<Node> icons = [];

    private Node stage = null!;

    public override bool IsBusy => windowStatus != WindowStatus.Pause;

    /// <summary>Shows as many of the rewards as fit; the rest follow when these are paid.</summary>
    public void InitReward(IReadOnlyList<RewardType> rewards)
    {
        var count = Math.Min(rewards.Count, Layouts.Count);
        if (count == 0)
        {
            Dismiss(isPlayAnim: false);
            return;
        }

        var (upper, lower) = Layouts[count - 1];
        var places = upper.Select(x => new Vector2(x, FirstRowY)).Concat(lower.Select(x => new Vector2(x, 0)));
        foreach (var (k, place) in places.Index()) Reward(rewards[k], place, index: k + 1, isover: k + 1 == count);
    }

    public override void OnOpen() => stage.PopIn();

    public override void OnCompleteEnterAnim() => m_bgMask.Faded(0).Tween().FadeTo(1, FadeSeconds);

    public override void OnClose()
    {
        UIManager.PayOwedRewards();
        ClearIcons();
        LowerTopBar();
    }

    private void Reward(RewardType reward, Vector2 pos, int index, bool isover) =>
        After(delayTime * index, () => InitRewardObj(reward, pos, isover));

    private void InitRewardObj(RewardType reward, Vector2 pos, bool isover)
    {
        GameObjectManager.CreateGameObject(BurstTemplate, m_uiRoot).At(pos).Destroy(BurstSeconds);
        var icon = CreateIcon(reward, m_uiRoot).At(pos);
        icons.Add(icon);
        AudioPlayManager.PlaySFX2D("ui_reward");
        icon.Tween()
            .ScaleTo(0.9f, BeatSeconds, Ease.OutSine).Then()
            .ScaleTo(0.48f, BeatSeconds, Ease.InSine).Then()
            .ScaleTo(IconScale, BeatSeconds, Ease.OutSine)
            .OnComplete(() => FlyEnd(reward, icon, isover));
    }

    private void FlyEnd(RewardType reward, Node ObjTmp, bool isover)
    {
        if (!reward.IsBooster) LiftTopBar();
        UIManager.PayReward(reward);
        if (reward.IsBooster)
        {
            ObjTmp.Tween().Delay(BoosterStaySeconds).OnComplete(() => SendOff(ObjTmp));
            if (isover) StartRoutine(CloseReward());
            return;
        }

        SendOff(ObjTmp, TopUIWindow.Instance?.CounterOf(reward));
        if (isover) Finish();
    }

    private IEnumerator<Wait> CloseReward()
    {
        yield return Wait.Seconds(CloseDelay);
        Finish();
    }

    private void Finish()
    {
        foreach (var icon in icons.ToArray()) SendOff(icon);
        if (UIManager.OwedRewards.Count == 0) FadeAway();
        InitReward(UIManager.OwedRewards);
    }

    /// <summary>
    /// A paid icon leaves the window, which may close in this same frame, and flies off by itself: into the counter that it
    /// raised, when the bar shows one.
    /// </summary>
    private void SendOff(Node icon, Node? counter = null)
    {
        icons.Remove(icon);
        icon.KillTweens();
        icon.SetParent(Node.Parent, keepWorldPosition: true);
        icon.Scale *= Zoom;
        var flight = icon.Tween();
        if (counter is not null) flight.MoveToWorld(counter.WorldPosition, FlightSeconds, Ease.InBack);
        else flight.MoveTo(-200, Screen.Height / 2f, FlightSeconds, Ease.InBack);
        flight.ScaleTo(0.25f, FlightSeconds, Ease.InQuad).OnComplete(() =>
        {
            icon.Destroy();
            if (counter is { IsDestroyed: false }) counter.Tween().ScaleTo(1.25f, BeatSeconds / 2, Ease.OutSine).Then().ScaleTo(1, BeatSeconds, Ease.OutBack);
        });
    }

    /// <summary>The window closes at once; a picture of it, which takes no taps, fades in its place.</summary>
    private void FadeAway()
    {
        var afterimage = Afterimage().Sorted(Order.PopUp - 1);
        afterimage.SetParent(Node.Parent);
        afterimage.Tween().FadeTo(0, FadeSeconds).OnComplete(afterimage.Destroy);
    }

    private void ClearIcons()
    {
        foreach (var icon in icons)
        {
            icon.KillTweens();
            icon.Destroy();
        }
        icons.Clear();
    }

    /// <summary>Shows the counters over the dimming while they change.</summary>
    private static void LiftTopBar()
    {
        if (UIManager.GetFixedUICount() < 1)
        {
            UIManager.OpenUIWindow<TopUIWindow>();
            UserData.Instance.IsNewTopUI = true;
        }
        TopUIWindow.Instance?.ShowSort();
    }

    private static void LowerTopBar()
    {
        TopUIWindow.Instance?.Lower(FlightSeconds + LandedSeconds, close: UserData.Instance.IsNewTopUI);
        UserData.Instance.IsNewTopUI = false;
    }

    private static Node CreateIcon(RewardType reward, Node parent)
    {
        var icon = GameObjectManager.CreateGameObject(IconTemplate, parent).Scaled(IconScale);
        icon.Require<Image>().Picture = Resources.Picture(reward.Icon);
        icon.Find("Text")!.Require<Text>().Value = reward.AmountText;
        return icon;
    }
}
