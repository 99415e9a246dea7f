/*
 * Builds the check-in page's nodes and hands those that change later to the page's fields, which
 * SetContent then fills. One layout serves three template names, since DailyCheckIn and
 * PagesController ask for it under different ones.
 */
using static Brenlo.CashSdk.LanguageController;

namespace Brenlo.CashSdk;

public sealed partial class DailyPageController
{
    private const int DaysInARow = 3;

    [Template("DailyCanvas")]
    [Template("DailyCanvasOversea")]
    [Template("Prefabs/DailyCanvas")]
    private static Node Template(DailyPageController page) =>
        page.Frame(CashOrder.Page, Dialog(1520,
            Ribbon(GetString(CashText.CheckInTitle)),
            Pic("Cash/calendar", 312, 260).At(-240, 505),
            Label(GetString(CashText.CheckInHint), TextStyle.Body.Sized(40).Left, 480, 200).At(165, 495),
            Group(Enumerable.Range(1, DailySystem.Days).Select(page.Day)),
            GreenButton("ClaimButton", out page.textNormalBtn, width: 540, icon: "Icon/video").At(0, -540).Pulsing(0.03f)
                .OnTap(OnNormalClick).As(out page.btnNormal)
                .Do(button => page.videoIcon = button.FindFirst(node => node.Name == "Icon")!),
            TextButton("ClaimedButton", ButtonLook.Grey, GetString(CashText.Claimed), 440, 124).At(0, -500).As(out page.btnGray)
                .Do(button => button.Require<Button>().Interactable = false),
            Label(out page.cashTomorrow, TextStyle.Body, 760).At(0, -615),
            CloseCross().OnTap(page.Hide)));

    private Node Day(int day)
    {
        var item = new DailyItemController(day);
        // The page's SetContent walks this list, so a cell left out of it would not be refreshed.
        dailyItems.Add(item);
        // Day 5 gives row 1, column 1, and so lands at (0, -43). Day 7 ignores both numbers and
        // gets the wide cell, centred below the two full rows.
        var (row, column) = Math.DivRem(day - 1, DaysInARow);
        return day == DailySystem.Days ? item.WideCell().At(0, -300) : item.Cell().At((column - 1) * 266, 225 - row * 268);
    }
}
