/*
 * Shows one task of the selected day and takes it from open to done to claimed. Fill reviews the
 * saved status and leaves visible the one button that belongs to it. The open button closes the
 * window and tells the game which task was tapped; the done button claims the points and opens the
 * reward window, whose closing redraws the rows.
 */
namespace Brenlo.CashSdk;

public delegate void UpdateRewardCallback();

/// <summary>One task's row in the programme's window.</summary>
/// <param name="Tags">The task's type.</param>
internal sealed class TaskElement(NewbWithdrawUIWindow window, int Tags) : Component
{
    /// <summary>
    /// Indexed by Tags modulo the count, so a fifth task would take the first icon again.
    /// </summary>
    private static readonly IReadOnlyList<string> Icons = ["Icon/star", "Cash/flag", "Bubble/C", "Cash/box"];

    /// <summary>One for each status.</summary>
    private readonly Node[] buttons = new Node[3];

    private Text TaskDesText = null!;
    private Text ProgressBuffText = null!;
    private WithdrawTaskStatus task_status;

    /// <summary>Called when the reward window has closed, for the row whose points it showed.</summary>
    public static UpdateRewardCallback updateRewardCallback { get; private set; } = () => { };

    private int DayIndex => window.CurrentSelectDay;

    public void Fill()
    {
        var progress = window.Progress;
        var texts = window.Texts;
        var goal = progress.Goal(DayIndex, Tags);
        task_status = progress.Review(DayIndex, Tags);
        // With targets of 5 and 10 that add up and a count of 8, day 1 shows 3 of 10: 10 + 8 - 15.
        TaskDesText.Value = string.Format(texts.TaskDesList[Tags], goal, progress.Reached(DayIndex, Tags), goal);
        ProgressBuffText.Value = string.Format(texts.RewardDesList[0], progress.Reward(DayIndex, Tags));
        // A button's index is its status number, so a new status needs a larger array and a
        // further button in Template.
        foreach (var (status, button) in buttons.Index()) button.Active = status == (int)task_status;
    }

    public Node Template() =>
        Card(800, 168,
            Pic(Icons[Tags % Icons.Count], 104).At(-322, 4),
            Label(out TaskDesText, TextStyle.Heading.Sized(38).Left, 430).Named("TaskDesTxt").At(-41, 34),
            Pic("Cash/points", 50).At(-232, -24),
            Label(out ProgressBuffText, TextStyle.Heading.Sized(36).Left with { Fill = Color.Hex(0x0f7f86) }, 300)
                .Named("ProgressBuffTxt").At(-48, -24),
            StatusButton(WithdrawTaskStatus.Open, "GoButton", ButtonLook.Blue).OnTap(GoPlayTask),
            StatusButton(WithdrawTaskStatus.Done, "GetButton", ButtonLook.Green).OnTap(GetReward).Pulsing(),
            StatusButton(WithdrawTaskStatus.Claimed, "DoneButton", ButtonLook.Grey)
                .Do(button => button.Require<Button>().Interactable = false)).Named($"Task{Tags}").With(this);

    private Node StatusButton(WithdrawTaskStatus status, string name, ButtonLook look) =>
        TextButton(name, look, window.Texts.TaskButtunStatusList[(int)status], 186, 100).At(286, 4).As(out buttons[(int)status]);

    private void GoPlayTask()
    {
        window.Close();
        // The status is that of the last Fill; this button shows only for Open, so the game
        // receives 0.
        NewbWithdraw.newbWithdrawClickTaskButtonCallback(Tags, (int)task_status);
    }

    private void GetReward()
    {
        // Copied for the callback below, because DayIndex follows the window's selection.
        var day = DayIndex;
        // The row is not redrawn until the reward window closes; a second tap before that finds
        // the status Claimed and stops here.
        if (!window.Progress.Claim(day, Tags)) return;
        updateRewardCallback = () => window.SetContent(day);
        ZolvoAppInteraction.GameLogEvent($"custom_click_newbwithdraw_task_day_{day + 1}");
        var reward = NewbWithDrawRewardUIWindow.Instance
            ?? Templates.Instantiate<NewbWithDrawRewardUIWindow>($"{ZolvoAppEnvironment.language}/NewbWithDrawRewardUIWindow");
        reward.OnShow(window.Progress.Reward(day, Tags));
    }
}
