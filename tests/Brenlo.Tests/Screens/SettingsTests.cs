/*
 * Checks the switches and links of the settings window on a game standing on the map. Switches act
 * on the stored volumes, so the tests read those after tapping, and again after a restart.
 */
namespace Brenlo.Tests.Screens;

public sealed class SettingsTests
{
    private static (float Music, float Sound) Volumes => (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume);

    [Fact]
    public void EachSwitchMutesItsOwnVolumeAndIsRemembered()
    {
        using var game = TestGame.OnMap();
        game.Tap("SettingsButton");
        game.Until(nameof(SettingUIWindow));

        game.Tap("MusicButton");
        game.Tap("SoundButton");
        Assert.Equal((0f, 0f), Volumes);
        // The second tap turns the sound back on, so after the restart only the music may be
        // muted.
        game.Tap("SoundButton");

        game.Restart();
        game.Until(GameEntry.LevelScene);
        Assert.Equal((0f, 1f), Volumes);
    }

    [Fact]
    public void AVolumeSetHalfwayIsOnForTheSettingsButOffForTheOldWallet()
    {
        using var game = TestGame.OnMap(options: new LaunchOptions { Dev = true });
        AudioPlayManager.MusicVolume = 0.5f;
        game.Tap("SettingsButton");
        game.Until(nameof(SettingUIWindow));

        // The button's last child is inactive while the switch is on, so half volume counts as on
        // here and a tap mutes it.
        Assert.False(Scene.Find("MusicButton")!.Children[^1].Active);
        game.Tap("MusicButton");
        Assert.Equal(0f, AudioPlayManager.MusicVolume);
        UIManager.CloseAllUI();

        // The tap above left the volume at 0, so it is set halfway again. The old wallet takes
        // that for off, and its tap goes up to 1.
        AudioPlayManager.MusicVolume = 0.5f;
        game.Tap("DevButton");
        game.Until(nameof(DevMenuWindow));
        game.TapAndWait("OldWallet", 1);
        game.Tap("MusicSwitch");
        Assert.Equal(1f, AudioPlayManager.MusicVolume);
    }

    [Theory]
    [InlineData("RateButton", "rate_app")]
    [InlineData("SupporButton", "slide_menu")]
    public void RateAndSupportOpenTheHostsPages(string button, string page)
    {
        using var game = TestGame.OnMap();
        game.Tap("SettingsButton");
        game.Until(nameof(SettingUIWindow));
        // Drops the sounds of opening the window, so that just the one from the tap remains.
        game.Sounds.Clear();

        game.Tap(button);
        game.Until("HostPage");

        Assert.Contains($"Host: gameOpenAppPage {page}", game.Lines);
        Assert.Equal(["button"], game.Sounds);
    }

    /// <summary>
    /// A blank becomes %20 and not a plus sign, which keeps it distinct from a real plus, written
    /// as %2B.
    /// </summary>
    [Fact]
    public void ALinksBlanksAreEscapedApartFromItsPlusSigns() =>
        Assert.Equal("a%20b%2Bc%26d", SettingUIWindow.MyEscapeURL("a b+c&d"));
}
