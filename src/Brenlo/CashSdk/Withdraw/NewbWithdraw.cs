namespace Brenlo.CashSdk;

public delegate void NewbWithdrawTaskButtonCallback(int taskId, int btnStatus);

public delegate void NewbWithdrawClickGetCashButtonCallback(bool isGetCash);

/// <summary>The way in to a new player's seven-day programme. It counts, shows and records; it pays nothing.</summary>
public static class NewbWithdraw
{
    public const int LevelsWonTask = 0;
    public const int HighestLevelTask = 1;
    public const int ShotsTask = 2;
    public const int BoxesTask = 3;

    /// <summary>A task's "go" button was tapped.</summary>
    public static NewbWithdrawTaskButtonCallback newbWithdrawClickTaskButtonCallback { get; set; } = (_, _) => { };

    /// <summary>The withdraw button was tapped with the bar full.</summary>
    public static NewbWithdrawClickGetCashButtonCallback newbWithdrawClickGetCashButtonCallback { get; set; } = _ => { };

    public static void SetNewbWithdrawTaskButtonCallback(NewbWithdrawTaskButtonCallback callback) =>
        newbWithdrawClickTaskButtonCallback = callback;

    public static void SetNewbWithdrawClickGetCashButtonCallback(NewbWithdrawClickGetCashButtonCallback callback) =>
        newbWithdrawClickGetCashButtonCallback = callback;

    public static void OnShow()
    {
        if (ZolvoAppEnvironment.isFake || WithdrawProgress.IsWithdrawn) return;
        var window = NewbWithdrawUIWindow.Instance
            ?? Templates.Instantiate<NewbWithdrawUIWindow>($"{ZolvoAppEnvironment.language}/NewbWithdrawUIWindow");
        ZolvoAppInteraction.GameLogEvent("custom_click_newbwithdraw_button");
        window.OnShow();
    }

    /// <summary>
    /// Adds to a task's counter or, without <paramref name="accumulate"/>, raises it to a value. It never goes down.
    /// </summary>
    public static void IncrTaskProgress(int taskId, int incrBy, bool accumulate)
    {
        var count = WithdrawProgress.Count(taskId);
        Saved.TaskCount.For(taskId).Save(accumulate ? (long)count + incrBy : Math.Max(count, incrBy));
    }

    public static void OnLoadTaskPanelDev() =>
        (TaskPanelDev.Instance ?? Templates.Instantiate<TaskPanelDev>("TaskPanelDev")).Show();
}
