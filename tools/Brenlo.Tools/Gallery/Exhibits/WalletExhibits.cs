/*
 * Walks through the wallet and the free-prize pages by tapping buttons by name. Each tap acts on
 * the page that the one before left open, so the visits must keep their order.
 */
namespace Brenlo.Tools.Gallery;

/// <summary>The wallet and the free-prize activity.</summary>
internal static class WalletExhibits
{
    [Exhibit]
    private static void WalletDialog(Stage game)
    {
        game.TapAndSettle("CashInfo");
        game.TapAndWait("SpeedButton", 2.5f);
    }

    [Exhibit]
    private static void FreePrize(Stage game)
    {
        game.TapAndWait("Lottery", 4);
        game.Snap("page");
        Visit("RuleButton", "rules");
        Visit("CloseButton");
        Visit("ResultButton", "results");
        Visit("ListButton2", "winners");
        Visit("CloseButton");
        Visit("CloseButton");
        Visit("CloseButton", "leaving");

        // A visit without a label only taps, as when closing a page on the way to the next
        // picture.
        void Visit(string button, string? label = null)
        {
            game.TapAndWait(button, 0.6f);
            if (label != null) game.Snap(label);
        }
    }
}
