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
        game.Tap("SoundButton");

        game.Restart();
        game.Until(GameEntry.LevelScene);
        Assert.Equal((0f, 1f), Volumes);
    }

    [Fact]
    public void ALinksBlanksAreEscapedApartFromItsPlusSigns() =>
        Assert.Equal("a%20b%2Bc%26d", SettingUIWindow.MyEscapeURL("a b+c&d"));
}
