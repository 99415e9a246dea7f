/*
 * Opens the wallet dialog for the game and holds the two callbacks through which the dialog
 * reports back. OnShow reuses the living dialog or builds one from its template, then shows it.
 * Both callbacks start as no-ops, so the dialog calls them without a null test.
 */
namespace Brenlo.CashSdk;

public delegate void OnSpeedSuccess(int rewardCashAmountZVD, int balanceZVD);

public delegate void WalletOnBalanceUpdated(int cashBalanceZVD);

/// <summary>The way in to the wallet dialog.</summary>
public static class Wallet
{
    internal static OnSpeedSuccess onSpeedSuccess { get; private set; } = (_, _) => { };

    internal static WalletOnBalanceUpdated walletOnBalanceUpdated { get; private set; } = _ => { };

    public static void SetOnSpeedSuccessCallback(OnSpeedSuccess callback) => onSpeedSuccess = callback;

    public static void SetBalanceUpdatedCallback(WalletOnBalanceUpdated callback) => walletOnBalanceUpdated = callback;

    public static void OnShow(
        bool showSpeedBtn, bool musicStatus, bool soundStatus,
        OnMusicSwitchClick? onMusicSwitchClick, OnSoundSwitchClick? onSoundSwitchClick)
    {
        if (ZolvoAppEnvironment.isFake) return;
        var dialog = WalletDialog.instance ?? Templates.Instantiate<WalletDialog>("WalletCanvas");
        // A reused dialog would otherwise keep the handlers of the previous call.
        dialog.switchMusic.onMusicSwitchClick = onMusicSwitchClick;
        dialog.switchSound.onSoundSwitchClick = onSoundSwitchClick;
        dialog.Show(showSpeedBtn, musicStatus, soundStatus);
    }
}
