namespace Brenlo.CashSdk;

/// <summary>The programme's keys in the settings store.</summary>
public static class NewbWithdrawLocalSettingsConstants
{
    /// <summary>The Unix time at which the countdown first ran.</summary>
    public const string FIRST_LOGIN_TIME = "FIRST_LOGIN_TIME";

    public const string WITHDRAW_PROGRESS = "WITHDRAW_PROGRESS";
    public const string IS_WITHDRAWED = "IS_WITHDRAWED";

    public static string TaskCount(int task) => $"TASK_TYPE_COUNT_{task}";

    public static string TaskState(int day, int task) => $"{day}TASK_STATUS_{task}";
}
