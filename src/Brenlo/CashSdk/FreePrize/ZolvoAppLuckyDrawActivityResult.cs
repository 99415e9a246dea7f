/*
 * Shows two prizes as cards, whose buttons open the list of winners. Template fills the cards'
 * labels, so it has to run before OnCreated deals them their prizes.
 */
namespace Brenlo.CashSdk;

/// <summary>The results panel: two prizes, each with its list of simulated winners.</summary>
public sealed class ZolvoAppLuckyDrawActivityResult : ActivityPanel
{
    private readonly ZolvoAppLuckyDrawActivityResultItem[] listItem = [new(), new()];

    public static ZolvoAppLuckyDrawActivityResult? instance { get => field.OrNull(); private set; }

    public void OnShow() => Appear();

    protected override void OnCreated()
    {
        instance = this;
        // ResultPrizes works with the day of the month plus 1: on the 14th, 15 is odd and gives
        // prizes 3 and 4; on the 15th, 16 gives 1 and 2.
        foreach (var (card, prize) in listItem.Zip(ZolvoAppLuckyDrawActivityUtility.ResultPrizes)) card.Initialize(prize);
    }

    [Template(nameof(ZolvoAppLuckyDrawActivityResult))]
    private static Node Template(ZolvoAppLuckyDrawActivityResult panel) =>
        panel.PanelFrame(CashOrder.OverPage, "activity-results", 1190,
            panel.listItem[0].Template("ListButton1").At(0, 250),
            panel.listItem[1].Template("ListButton2").At(0, -142),
            Disclaimer(800).At(0, -420));
}
