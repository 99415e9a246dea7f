namespace Brenlo.CashSdk;

/// <summary>The programme's texts: a list a row of one table, after the row's label.</summary>
internal sealed class WithdrawTexts
{
    private readonly string[][] rows =
        Array.ConvertAll(TextResource.Rows($"{ZolvoAppEnvironment.language}/NewbWithdrawDes"), cells => cells[1..]);

    public string[] DaysInfoList => rows[0];

    /// <summary>A format for each task: the day's goal, how much is reached, and the goal again.</summary>
    public string[] TaskDesList => rows[1];

    public string[] RewardDesList => rows[2];

    public string[] TaskButtunStatusList => rows[3];

    public string[] NewbWithdrawUIWindowTextList => rows[ZolvoAppEnvironment.ByCountry(4, ind: 7, 4)];

    /// <summary>Title, points gained, points missing, button.</summary>
    public string[] NewbWithdrawRewardUIWindowTextList => rows[ZolvoAppEnvironment.ByCountry(5, ind: 8, 5)];

    /// <summary>For a day that has not begun, and after the withdrawal.</summary>
    public string[] NewbWithdrawToastTipList => rows[6];
}
