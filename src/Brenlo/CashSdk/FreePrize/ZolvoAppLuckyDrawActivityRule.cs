/*
 * Shows the activity's rules in a dialog that the page opens through instance. The rules' text is
 * not set here: the label made by Localized fetches it by its key on start.
 */
namespace Brenlo.CashSdk;

/// <summary>The rules panel, which says what the activity is and is not.</summary>
public sealed class ZolvoAppLuckyDrawActivityRule : ActivityPanel
{
    public static ZolvoAppLuckyDrawActivityRule? instance { get => field.OrNull(); private set; }

    public void OnShow() => Appear();

    /// <summary>
    /// The page's rule button finds the panel through this, so it has to be set before the first
    /// press.
    /// </summary>
    protected override void OnCreated() => instance = this;

    [Template(nameof(ZolvoAppLuckyDrawActivityRule))]
    private static Node Template(ZolvoAppLuckyDrawActivityRule panel) =>
        panel.PanelFrame(CashOrder.OverPage, "activity-rules", 1380,
            Elf("point", 0.7f).At(-130, 400),
            Pic("FreePrize/ticket", 230).At(150, 400).Rotated(8).Bobbing(),
            Sheet(800, 660, Localized("activity-rules-text", TextStyle.Body.Sized(38).Left, 720, 600)).At(0, -100),
            Disclaimer(800).At(0, -515));
}
