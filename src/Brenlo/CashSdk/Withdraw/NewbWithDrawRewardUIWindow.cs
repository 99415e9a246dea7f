/*
 * Shows the points of a claimed task and those still needed for a full bar. TaskElement.GetReward
 * claims the points before it calls OnShow, so the missing number already counts them. The obtain
 * button and the cross both end in Close, whose callback redraws the programme's window.
 */
namespace Brenlo.CashSdk;

/// <summary>Shows the points that a task has just given, and how many are still missing.</summary>
public sealed class NewbWithDrawRewardUIWindow : CashPopup
{
    /// <summary>
    /// Used by position: 0 is the ribbon, 1 the points gained, 2 the points missing and 3 the
    /// button.
    /// </summary>
    private readonly string[] texts = new WithdrawTexts().NewbWithdrawRewardUIWindowTextList;

    private Text ProgressBuff = null!;
    private Text Miaoshu = null!;

    public static NewbWithDrawRewardUIWindow? Instance { get => field.OrNull(); private set; }

    public void OnShow(int rewardProgress)
    {
        var missing = WithdrawProgress.FullPoints - WithdrawProgress.Points;
        Log.Info($"提现进度数 ： {missing}");
        ProgressBuff.Value = string.Format(texts[1], rewardProgress);
        Miaoshu.Value = string.Format(texts[2], missing);
        Appear();
        AudioPlayManager.PlaySFX2D("cash_reward");
    }

    protected override void OnCreated() => Instance = this;

    protected override Tween Leave(Node panel) => panel.Tween().ScaleTo(0, Motions.PopSeconds, Ease.InBack);

    private void Obtain() => Close();

    /// <summary>
    /// The lambda reads the static callback when it runs, so it calls the one that GetReward set
    /// last.
    /// </summary>
    private void Close() => Disappear(() => TaskElement.updateRewardCallback());

    /// <summary>
    /// GetReward puts the language before the name, so a language needs its own attribute here.
    /// </summary>
    [Template("en/NewbWithDrawRewardUIWindow")]
    [Template("cn/NewbWithDrawRewardUIWindow")]
    private static Node Template(NewbWithDrawRewardUIWindow window) =>
        window.Frame(CashOrder.OverPage, Dialog(940,
            Rays(560).At(0, 160),
            Ribbon(window.texts[0]),
            Pic("Cash/points", 280).At(0, 170).Bobbing(),
            Fx("FX/UI/sparkle").At(0, 170).Scaled(1.5f),
            Label(out window.ProgressBuff, TextStyle.Prize, 700).At(0, -40),
            Label(out window.Miaoshu, TextStyle.Body, 760).At(0, -145),
            GreenButton("ObtainButton", window.texts[3]).At(0, -285).OnTap(window.Obtain),
            CloseCross().OnTap(window.Close)));
}
