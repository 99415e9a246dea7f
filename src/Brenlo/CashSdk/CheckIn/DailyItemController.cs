/*
 * Draws one day of the check-in week and answers a tap on it with a toast; claiming is left to the
 * page's button. Cell or WideCell builds the nodes and fills the fields, so one of them has to run
 * before SetContent, which the page calls whenever it refreshes. The status is not stored but
 * worked out from DailySystem at each read, so a new claim shows on the cell only after the next
 * SetContent.
 */
namespace Brenlo.CashSdk;

/// <summary>One day's cell on the check-in page.</summary>
public sealed class DailyItemController(int dayNumber) : Component
{
    private const string dayBgCurrnet = "Kit/card_gold";
    private const string dayBgOther = "Kit/card";

    private Text cashNum = null!;
    private Image dayNumberBg = null!;
    private Node gotSymbol = null!;
    private Node maskBlack = null!;
    private Node shine = null!;

    private enum ItemStatus { NotYetDue, Due, Claimed }

    /// <summary>
    /// The order of the tests matters: a day past Today is not yet due, whatever the claimed count
    /// says. With Today 3 and ClaimedDays 1, day 1 is claimed, days 2 and 3 are due and day 4 is
    /// not yet due.
    /// </summary>
    private ItemStatus itemStatus =>
        DailySystem.Today < dayNumber ? ItemStatus.NotYetDue
        : DailySystem.ClaimedDays >= dayNumber ? ItemStatus.Claimed
        : ItemStatus.Due;

    public void SetContent()
    {
        var isClaimed = itemStatus == ItemStatus.Claimed;
        // Day 7 shows a phrase instead of its sum. For the other days the translated prefix takes
        // the place of the currency symbol.
        cashNum.Value = dayNumber == DailySystem.Days
            ? LanguageController.GetString(CashText.LastDay)
            : ZolvoAppCurrency.Format(DailySystem.AmountZVD(dayNumber), LanguageController.GetString(CashText.AmountPrefix));
        cashNum.Node.Active = !isClaimed;
        gotSymbol.Active = isClaimed;
        shine.Active = itemStatus == ItemStatus.Due;
        // For users in China the card picture stays as it was built and the mask stays hidden.
        if (!ZolvoAppEnvironment.isOversea) return;
        Log.Info($"{DailySystem.Today}  {dayNumber}");
        dayNumberBg.Picture = Resources.Picture(dayNumber == DailySystem.Today ? dayBgCurrnet : dayBgOther);
        maskBlack.Active = isClaimed;
    }

    /// <summary>
    /// The icon grows with the day, from 108 for day 1 to 128 for day 6.
    /// </summary>
    internal Node Cell() =>
        Tile(Card(256, 258,
            Rays(230).As(out shine),
            DayLabel(38).At(0, 88),
            CashArt.Icon(104 + 4 * dayNumber).At(0, 8),
            Label(out cashNum, TextStyle.Prize.Sized(52), 220).At(0, -72),
            Mask(),
            Pic("Icon/check", 110).At(0, -48).As(out gotSymbol)));

    internal Node WideCell() =>
        Tile(Card(788, 236,
            Rays(230).At(-180, 4).As(out shine),
            CashArt.Pile(280).At(-180, 6),
            DayLabel(46).At(150, 56),
            Label(out cashNum, TextStyle.Prize.Sized(72), 380).At(150, -28),
            Mask(),
            Pic("Icon/check", 110).At(150, -32).As(out gotSymbol)));

    private Node Tile(Node card) => card.As(out dayNumberBg).With(this).AsButton($"Day{dayNumber}").OnTap(OnClick);

    private Node Mask() => Pic(dayBgOther).Stretched().Tinted(Ink.Brown.WithAlpha(0.3f)).Hidden().As(out maskBlack);

    private Node DayLabel(float size) =>
        Label(LanguageController.GetString(CashText.Day, dayNumber), TextStyle.Heading.Sized(size), 220);

    /// <summary>
    /// Reads the status at the moment of the tap, so the toast is right even when the cell has not
    /// been redrawn.
    /// </summary>
    private void OnClick() => ToastController.OnShow(
        itemStatus switch
        {
            ItemStatus.Claimed => CashText.DayClaimed,
            ItemStatus.Due => CashText.DayDue,
            _ => CashText.DayNotReached,
        },
        dayNumber);
}
