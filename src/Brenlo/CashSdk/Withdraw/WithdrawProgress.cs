namespace Brenlo.CashSdk;

/// <summary>How far one day's task is. The settings hold these numbers.</summary>
public enum WithdrawTaskStatus { Open, Done, Claimed }

/// <summary>The programme's rules: each day's targets and points, and what the player has reached of them.</summary>
/// <param name="values">The targets, by day and task.</param>
/// <param name="kinds">Not 0 where a target comes on top of the earlier days'.</param>
public sealed class WithdrawProgress(int[][] values, int[][] kinds, int[][] rewards)
{
    public const int FullPoints = 100;

    public static int Points => Saved.WithdrawPoints.Read();

    public static bool IsFull => Points >= FullPoints;

    public static bool IsWithdrawn => Saved.Withdrawn.Read() == 1;

    public static WithdrawProgress Load() => new(
        TextResource.Numbers("NewbWithdrawTaskValue"),
        TextResource.Numbers("NewbWithdrawTaskType"),
        TextResource.Numbers("NewbWithdrawRewardValue"));

    public static int Count(int task) => Saved.TaskCount.For(task).Read();

    public static void Withdraw() => Saved.Withdrawn.Save(1);

    /// <summary>What the day itself asks for.</summary>
    public int Goal(int day, int task) => values[day][task];

    public int Reward(int day, int task) => rewards[day][task];

    /// <summary>How much of <see cref="Goal"/> is reached.</summary>
    public int Reached(int day, int task) => Math.Clamp(Goal(day, task) + Count(task) - RowTarget(day, task), 0, Goal(day, task));

    /// <summary>The status of a task that is being shown: only now does a met target make it claimable.</summary>
    public WithdrawTaskStatus Review(int day, int task)
    {
        if (Status(day, task) == WithdrawTaskStatus.Open && Count(task) >= RowTarget(day, task))
            SetStatus(day, task, WithdrawTaskStatus.Done);
        return Status(day, task);
    }

    public bool HasUnclaimed(int day) => Enumerable.Range(0, values[day].Length)
        .Any(task => Count(task) >= RedPointTarget(day, task) && Status(day, task) != WithdrawTaskStatus.Claimed);

    /// <summary>Points and status are saved in one write, so that quitting cannot make a task pay twice.</summary>
    public bool Claim(int day, int task)
    {
        if (Status(day, task) != WithdrawTaskStatus.Done) return false;
        Settings.Together(() =>
        {
            Saved.WithdrawPoints.Add(Reward(day, task));
            SetStatus(day, task, WithdrawTaskStatus.Claimed);
        });
        return true;
    }

    private int RowTarget(int day, int task) =>
        Goal(day, task) + (day > 0 && kinds[day][task] != 0 ? RowTarget(day - 1, task) : 0);

    private int RedPointTarget(int day, int task) =>
        kinds[day][task] != 0 ? values.Take(day + 1).Sum(goals => goals[task]) : Goal(day, task);

    private static WithdrawTaskStatus Status(int day, int task) => (WithdrawTaskStatus)Saved.TaskStatus.For(day, task).Read();

    private static void SetStatus(int day, int task, WithdrawTaskStatus status) =>
        Saved.TaskStatus.For(day, task).Save((int)status);
}
