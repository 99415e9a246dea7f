namespace Brenlo.CashSdk;

/// <summary>The numbers of the cash layer's texts, which are the same in every language's list.</summary>
public enum CashText
{
    ShortOfLimit = 2,
    SpeedUpsLeft = 7,
    CheckInTitle = 17,
    Tomorrow = 18,
    Day = 19,
    Claimed = 20,
    CheckInHint = 21,
    Claim = 23,
    AmountPrefix = 26,
    CatchUp = 27,
    LastDay = 28,
    DayNotReached = 29,
    DayDue = 30,
    DayClaimed = 31,
    ClaimFailed = 40,
    DoublingFailed = 41,
    ClaimOnItsWay = 42,
    ClaimArrived = 43,
    ClockBehind = 44,
}
