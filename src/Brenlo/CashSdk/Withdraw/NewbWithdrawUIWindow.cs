/*
 * Redraws through SetContent, which runs on opening, on the choice of another day and after a
 * reward window closes. Points and the withdrawn mark are read from the settings each time, while
 * targets and rewards are loaded once for each window. A tap on the withdraw button goes out
 * through NewbWithdraw's callback, which the window itself fills in OnCreated.
 */
namespace Brenlo.CashSdk;

/// <summary>The programme's window: the points so far, a strip of the seven days and the tasks of the selected one.</summary>
public sealed partial class NewbWithdrawUIWindow : CashPopup
{
    private const float SlideSeconds = 0.35f;

    private readonly List<DayElement> DayElementList = [];
    private readonly List<TaskElement> TaskElementList = [];

    private ScrollView HScrollRectView = null!;
    private Text ProgressRateText = null!;
    private Image SliderBar = null!;
    private Button WithDrawButton = null!;

    public static NewbWithdrawUIWindow? Instance { get => field.OrNull(); private set; }

    internal WithdrawTexts Texts { get; } = new();

    internal WithdrawProgress Progress { get; } = WithdrawProgress.Load();

    internal int CurrentSelectDay { get; private set; }

    public void OnShow()
    {
        Appear();
        var today = Timing.GetCurrentDayIndex();
        SetContent(today);
        // Days 0 and 1 scroll to 0, days 2 to 4 to the middle, days 5 and 6 to 1.
        HScrollRectView.NormalizedPosition = today switch { < 2 => 0, > 4 => 1, _ => 0.5f };
    }

    public void Close() => Disappear();

    internal void SetContent(int SelectDay)
    {
        // Set before the Fill calls, because day buttons and task rows read the selected day back
        // from the window.
        CurrentSelectDay = SelectDay;
        ProgressRateText.Value = $"{WithdrawProgress.Points}/{WithdrawProgress.FullPoints}";
        // The cast keeps the fraction: 45 points give 0.45, where int division would give 0.
        SliderBar.FillAmount = (float)WithdrawProgress.Points / WithdrawProgress.FullPoints;
        WithDrawButton.SetLook(WithdrawProgress.IsFull ? ButtonLook.Green : ButtonLook.Grey);

        var today = Timing.GetCurrentDayIndex();
        foreach (var day in DayElementList) day.Fill(today);
        foreach (var task in TaskElementList) task.Fill();
        NewbWithdrawLocalSettingsManager.ConsoleOutPutSettings(TaskElementList.Count);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Node.KeepAcrossScenes();
        // There is a single callback slot, so a later call of this setter replaces the toast and
        // the recording done here.
        NewbWithdraw.SetNewbWithdrawClickGetCashButtonCallback(isGetCash =>
        {
            if (!isGetCash) return;
            ToastController.OnShow(Texts.NewbWithdrawToastTipList[1]);
            WithdrawProgress.Withdraw();
        });
    }

    protected override Tween Enter(Node panel) => panel.At(0, Screen.Height).Tween().MoveTo(0, 0, SlideSeconds, Ease.OutCubic);

    protected override Tween Leave(Node panel) => panel.Tween().MoveTo(0, -Screen.Height, SlideSeconds, Ease.InCubic);

    private static void WithDrawClickButton()
    {
        if (!WithdrawProgress.IsFull) return;
        // Once the withdrawal is recorded this passes false, and the handler from OnCreated
        // returns at once.
        NewbWithdraw.newbWithdrawClickGetCashButtonCallback(isGetCash: !WithdrawProgress.IsWithdrawn);
    }
}
