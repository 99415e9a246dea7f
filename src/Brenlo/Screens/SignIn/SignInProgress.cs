using System.Globalization;

namespace Brenlo.Screens;

/// <summary>The seven-day cycle of sign-ins: one step a calendar day, however many days were skipped.</summary>
public static class SignInProgress
{
    public const int Days = 7;

    /// <summary>Today is signed, or is no later than the latest day signed: a clock set back signs nothing again.</summary>
    public static bool IsSignedToday => TodayKey.Read() == 1 || Today <= Saved.LatestSignedDay.Read();

    /// <summary>Today is earlier than the latest day signed.</summary>
    public static bool IsClockBehind => Today < Saved.LatestSignedDay.Read();

    /// <summary>Today as the number that its "yyyyMMdd" reads, which orders the days.</summary>
    private static int Today => int.Parse(Util.GetNowTime_Day(), CultureInfo.InvariantCulture);

    /// <summary>The days signed in this cycle. A finished cycle stays on show until the day is over.</summary>
    public static int SignedDays => Saved.SignedDays.Read() switch
    {
        >= Days when !IsSignedToday => 0,
        var count => count,
    };

    private static NumberKey TodayKey => Saved.SignedOn.For(Util.GetNowTime_Day());

    /// <summary>Signs today and hands out the day's gift in the same save; answers with the index of the day in the cycle.</summary>
    public static int Sign(Action<int>? gift = null)
    {
        var day = SignedDays;
        RecordManager.Together(() =>
        {
            TodayKey.Save(1);
            Saved.LatestSignedDay.Save(Today);
            Saved.SignedDays.Save(day + 1);
            gift?.Invoke(day);
        });
        return day;
    }
}
