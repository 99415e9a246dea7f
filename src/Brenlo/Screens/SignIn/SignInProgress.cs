namespace Brenlo.Screens;

/// <summary>The seven-day cycle of sign-ins: one step a calendar day, however many days were skipped.</summary>
public static class SignInProgress
{
    public const int Days = 7;

    private const string CountKey = "SignCount";

    public static bool IsSignedToday => RecordManager.GetIntRecord(Records.LevelData, TodayKey) == 1;

    /// <summary>The days signed in this cycle. A finished cycle stays on show until the day is over.</summary>
    public static int SignedDays => RecordManager.GetIntRecord(Records.LevelData, CountKey) switch
    {
        >= Days when !IsSignedToday => 0,
        var count => count,
    };

    private static string TodayKey => "iSignOK" + Util.GetNowTime_Day();

    /// <summary>Signs today, and answers with the index of the day in the cycle.</summary>
    public static int Sign()
    {
        var day = SignedDays;
        RecordManager.Together(() =>
        {
            RecordManager.SaveRecord(Records.LevelData, TodayKey, 1);
            RecordManager.SaveRecord(Records.LevelData, CountKey, day + 1);
        });
        return day;
    }
}
