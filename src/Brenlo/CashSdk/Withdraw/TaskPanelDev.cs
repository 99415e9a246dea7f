namespace Brenlo.CashSdk;

/// <summary>A developer's panel that feeds the programme's counters and shifts its countdown.</summary>
public sealed class TaskPanelDev : CashPopup
{
    public static TaskPanelDev? Instance { get => field.OrNull(); private set; }

    public void Show() => Appear();

    protected override void OnCreated() => Instance = this;

    private static Node Command(string name, Action action) =>
        BlueButton(name, Phrases.Get($"cash/{name}"), 640, 110).OnTap(action);

    private static Node AddOne(string name, int task) =>
        Command(name, () => NewbWithdraw.IncrTaskProgress(task, 1, accumulate: true));

    [Template("TaskPanelDev")]
    private static Node Template(TaskPanelDev panel) =>
        panel.Frame(CashOrder.OverPage, Dialog(1020,
            Ribbon(Phrases.Get("cash/dev_title")),
            Column(14,
                AddOne("AddTaskTypeOne", NewbWithdraw.LevelsWonTask),
                AddOne("AddTaskTypeTwo", NewbWithdraw.HighestLevelTask),
                AddOne("AddTaskTypeThree", NewbWithdraw.ShotsTask),
                AddOne("AddTaskTypeFour", NewbWithdraw.BoxesTask),
                Command("ShortenTiming", () => Timing.Instance?.ShortenTheCountdown()),
                Command("IncreaseTiming", () => Timing.Instance?.IncreaseTheCountdown())).At(0, -20),
            CloseCross().OnTap(() => panel.Disappear())));
}
