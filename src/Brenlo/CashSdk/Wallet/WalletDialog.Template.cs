/*
 * Builds the wallet dialog's node tree and, on the way, fills the dialog's fields through out
 * parameters: the texts, the progress bar, the speed button and the pictures inside both switches.
 * Show, DrawBalance and SetSpeedTimes use those fields without a null test, so the tree has to
 * exist before they run. Taps lead straight to the dialog's Withdraw, SpeedWithdraw and Hide.
 */
namespace Brenlo.CashSdk;

public sealed partial class WalletDialog
{
    /// <summary>
    /// This name must equal the one that Wallet.OnShow passes to Templates.Instantiate.
    /// </summary>
    [Template("WalletCanvas")]
    private static Node Template(WalletDialog dialog, PageShowAni entrance) =>
        dialog.Frame(CashOrder.Page, Dialog(1400,
            Rays(560).At(0, 390),
            Ribbon(Phrases.Get("cash/wallet_title")),
            Group(CashArt.Icon(230).At(-60, 100).Rotated(24), CashArt.Icon(230).At(64, 100).Rotated(-30), Pic("Cash/purse", 340))
                .At(0, 355).Bobbing(),
            Sheet(760, 300,
                Label(out dialog.textCashBalance, TextStyle.Prize.Sized(120), 680).At(0, 62),
                Bar(out dialog.progress, 660).At(0, -38),
                Label(out dialog.textShortTip, TextStyle.Note.Sized(36), 680).At(0, -98)).At(0, 50),
            Column(14,
                BlueButton("WithdrawButton", Phrases.Get("cash/wallet_withdraw"), 600, 136).OnTap(dialog.Withdraw),
                GreenButton("SpeedButton", Phrases.Get("cash/wallet_speed"), 600, 136, "Icon/video")
                    .OnTap(dialog.SpeedWithdraw).As(out dialog.speedBtn)
                    .With(Pic("Kit/pill", 190, 56).Anchored(Anchor.BottomRight).At(-70, 2)
                        .With(Label(out dialog.textSpeedTimes, TextStyle.Caption, 160))))
                .At(0, -275),
            dialog.switchMusic.Template("MusicSwitch", "Icon/music").At(-90, -540),
            dialog.switchSound.Template("SoundSwitch", "Icon/sound").At(90, -540),
            CloseCross().OnTap(dialog.Hide)));
}
