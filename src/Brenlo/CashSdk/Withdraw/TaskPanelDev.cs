/*
 * Offers buttons for trying out the programme: four add 1 to a task's saved counter, two move the
 * countdown by a day. Neither kind redraws the programme's window, so its rows and day buttons
 * follow at the next SetContent.
 */
namespace Brenlo.CashSdk;

/// <summary>A developer's panel that feeds the programme's counters and shifts its countdown.</summary>
public sealed class TaskPanelDev : CashPopup
{
    public static TaskPanelDev? Instance { get => field.OrNull(); private set; }

    public void Show() => Appear();

    protected override void OnCreated() => Instance = this;

    private static void AddTaskTypeOne() => AddOne(NewbWithdraw.LevelsWonTask);

    private static void AddTaskTypeTwo() => AddOne(NewbWithdraw.HighestLevelTask);

    private static void AddTaskTypeThree() => AddOne(NewbWithdraw.ShotsTask);

    private static void AddTaskTypeFour() => AddOne(NewbWithdraw.BoxesTask);

    /// <summary>
    /// Accumulates for the highest-level task too, so a tap raises a record of 7 to 8 instead of
    /// comparing it with 1.
    /// </summary>
    private static void AddOne(int task) => NewbWithdraw.IncrTaskProgress(task, 1, accumulate: true);

    /// <summary>
    /// Does nothing before a Timing has been enabled, as Instance is still null then.
    /// </summary>
    private static void ShortenTiming() => Timing.Instance?.ShortenTheCountdown();

    private static void IncreaseTiming() => Timing.Instance?.IncreaseTheCountdown();

    private void Close() => Disappear();

    /// <summary>
    /// The name is both the button's name and the end of its phrase key. Callers pass nameof, so
    /// renaming a method also changes the phrase looked up.
    /// </summary>
    private static Node Command(string name, Action action) =>
        BlueButton(name, Phrases.Get($"cash/{name}"), 640, 110).OnTap(action);

    [Template("TaskPanelDev")]
    private static Node Template(TaskPanelDev panel) =>
        panel.Frame(CashOrder.OverPage, Dialog(1020,
            Ribbon(Phrases.Get("cash/dev_title")),
            Column(14,
                Command(nameof(AddTaskTypeOne), AddTaskTypeOne),
                Command(nameof(AddTaskTypeTwo), AddTaskTypeTwo),
                Command(nameof(AddTaskTypeThree), AddTaskTypeThree),
                Command(nameof(AddTaskTypeFour), AddTaskTypeFour),
                Command(nameof(ShortenTiming), ShortenTiming),
                Command(nameof(IncreaseTiming), IncreaseTiming)).At(0, -20),
            CloseCross().OnTap(panel.Close)));
}
