/*
 * Plays through the wallet dialog as a player would: InWallet starts a game on the map for a
 * country and opens the dialog, and each test then taps a button. Results are read from the
 * wallet, the texts on the screen, the host's log lines or the volumes.
 */
namespace Brenlo.Tests.CashSdk;

public sealed class WalletDialogTests
{
    /// <summary>
    /// The texts must show 49 less the speed-ups used before, and never less than zero: 49, 29 and,
    /// for 60 used, 0.
    /// </summary>
    [Theory]
    [InlineData("us", 0, 2000, 3000)]
    [InlineData("in", 20, 50, 50)]
    [InlineData("cn", 60, 200, 200)]
    public void ASpeedUpShowsWhatTheServersWalletGained(string country, int speedUpsBefore, int least, int most)
    {
        using var game = InWallet(country, () => ZolvoArchiveController.SetSpeedTimes(speedUpsBefore));
        game.TapAndSettle("SpeedButton");

        var balance = game.Wallet;
        Assert.InRange(balance, least, most);
        Assert.Contains(ZolvoAppCurrency.Format(balance), game.Texts);
        Assert.Contains(LanguageController.GetString(CashText.SpeedUpsLeft, Math.Max(0, 49 - speedUpsBefore)), game.Texts);
    }

    [Theory]
    [InlineData("us", 1_999_400, false)]
    [InlineData("us", 2_000_000, true)]
    [InlineData("cn", 200, true)]
    public void WithdrawingOpensTheHostsPageOnlyAtTheLimitOrInChina(string country, int balance, bool opens)
    {
        // Halving keeps each part within the server's limit, and the subtraction keeps an odd
        // coin: 1,999,400 is paid as 999,700 twice.
        using var game = InWallet(country);
        // The server credits no more than a million at once.
        foreach (var part in (int[])[balance / 2, balance - balance / 2]) game.Await(ZolvoAppApi.obtainCashReward(part));
        game.Wait(1.2f);
        game.TapAndWait("WithdrawButton");

        Assert.Equal(opens, game.Lines.Any(line => line.Contains("gameOpenAppPage bonus_cash")));
    }

    [Fact]
    public void TheSwitchesSetTheGamesVolumes()
    {
        using var game = InWallet("us");
        game.Tap("MusicSwitch");
        Assert.Equal((0, 1), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
        Assert.False(WalletDialog.instance!.switchMusic.IsOn);
    }

    /// <summary>
    /// The caller owns the game and must dispose it. The profile action sets up the player before
    /// the dialog opens.
    /// </summary>
    private static TestGame InWallet(string country, Action? profile = null)
    {
        var game = TestGame.OnMap(options: new LaunchOptions { Country = country }, profile: profile);
        game.TapAndSettle("CashInfo");
        return game;
    }
}
