using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityConstant;

namespace Brenlo.CashSdk;

/// <summary>The activity's days, and all that it makes up from the clock: names, winners and counts.</summary>
public static class ZolvoAppLuckyDrawActivityUtility
{
    /// <summary>The two prizes of the day, for slots 1 and 2.</summary>
    public static IReadOnlyList<Prize> TodaysPrizes => PairFrom(CreatePrizeMinIndexByDay(Clock.Now.DayOfYear));

    /// <summary>The two prizes of the results panel, which follow the day of the month.</summary>
    public static IReadOnlyList<Prize> ResultPrizes => PairFrom(CreatePrizeMinIndexByDay(Clock.Now.Day + 1));

    /// <summary>In the debug environment every hour is a new day.</summary>
    private static bool HoursAreDays => ZolvoAppEnvironment.environment == "debug";

    public static int CreatePrizeMinIndexByDay(int day) => day % 2 * 2;

    public static string CreateCurrentDate()
    {
        var now = Clock.Now;
        return $"{now.Year}-{now.Month}-{now.Day}" + (HoursAreDays ? $"-{now.Hour}" : "");
    }

    public static string CreateUsername(Random random) => ZolvoAppEnvironment.isOversea
        ? ENGLISH_FAMILY_NAMES[random.Next(ENGLISH_FAMILY_NAMES.Count)]
        : CHINESE_FAMILY_NAMES[random.Next(CHINESE_FAMILY_NAMES.Count)] + (random.Next(3) == 0 ? "女士" : "先生");

    /// <summary>Gives the same names all day.</summary>
    public static Random WinnersOf(Prize prize) => new(prize.id + Clock.Now.DayOfYear + (HoursAreDays ? Clock.Now.Hour : 0));

    /// <summary>A count that is 0 at midnight and rises through the day.</summary>
    public static int Participants(Prize prize, DateTime now)
    {
        var pace = prize.id + 2;
        return (now.Hour * 120 + now.Minute * 2) * pace + now.Second / (60 / pace);
    }

    public static int CreateObtainRewardZVDAmount() =>
        ZolvoAppCurrency.convertCashAmountToZVDAmount(ZolvoAppEnvironment.ByCountry(us: 1, ind: 5, cn: Rng.Range(2, 11)));

    public static Tween OnScaleShow(Node gameObject) => gameObject.PopIn();

    private static Prize[] PairFrom(int index) => [PRIZE_CONFIG[index], PRIZE_CONFIG[index + 1]];
}
