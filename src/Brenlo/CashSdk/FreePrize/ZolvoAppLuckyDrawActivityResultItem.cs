/*
 * Adds a draw date and a button to the shared prize card; the button hands the card's prize to the
 * winners' list, which shows it.
 */
using System.Globalization;
using static Brenlo.CashSdk.ZolvoAppLuckyDrawActivityLocalization;

namespace Brenlo.CashSdk;

/// <summary>A card of the results panel.</summary>
public sealed class ZolvoAppLuckyDrawActivityResultItem : PrizeCard
{
    private Text textDate = null!;

    public override void Initialize(Prize itemInfo)
    {
        base.Initialize(itemInfo);
        // The zeros in the format are literal characters, so the time reads as midnight whatever
        // the clock says.
        textDate.Value = T("activity-prize-draw-date", Clock.Now.ToString("yyyy-MM-dd 00:00:00", CultureInfo.InvariantCulture));
    }

    public void OnShowList()
    {
        ZolvoAppLuckyDrawActivityAudio.Click();
        ZolvoAppLuckyDrawActivityList.instance?.OnShow(item);
    }

    internal Node Template(string buttonName) =>
        Face(380,
            Label(out textDate, TextStyle.Note, 420).At(165, -16),
            BlueButton(buttonName, T("activity-list"), 400, 108).At(165, -104).OnTap(OnShowList, silent: true))
        .With(this);
}
