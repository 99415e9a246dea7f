namespace Brenlo.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void Each_switch_mutes_its_own_volume_and_is_remembered()
    {
        using var game = TestGame.OnMap();
        game.Tap("SettingsButton");
        game.Until(nameof(SettingUIWindow));

        game.Tap("MusicButton");
        game.Tap("SoundButton");
        Assert.Equal((0f, 0f), Volumes);
        game.Tap("SoundButton");

        game.Restart();
        game.Until(GameEntry.LevelScene);
        Assert.Equal((0f, 1f), Volumes);
    }

    [Fact]
    public void A_link_s_blanks_are_escaped_apart_from_its_plus_signs() =>
        Assert.Equal("a%20b%2Bc%26d", SettingUIWindow.MyEscapeURL("a b+c&d"));

    private static (float Music, float Sound) Volumes => (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume);
}
