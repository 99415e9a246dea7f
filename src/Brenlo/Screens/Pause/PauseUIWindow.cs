/*
 * Answers the pause window's buttons. A switch changes its setting and then calls ShowSwitches,
 * which reads the settings back, so the window keeps no copy of them. Restart and menu both go
 * through AbandonLevel before they change the scene, while closing only dismisses the window.
 */
namespace Brenlo.Screens;

/// <summary>A level's pause window: the three switches, and the ways to restart, leave or play on.</summary>
public sealed partial class PauseUIWindow : UIWindowBase
{
    private static readonly IReadOnlyList<string> SoundStatus = ["Icon/sound_on", "Icon/sound_off"];
    private static readonly IReadOnlyList<string> MusicStatus = ["Icon/music_on", "Icon/music_off"];
    /// <summary>
    /// The off picture comes first here, unlike in the two lists above: a Prefs.Vibration of 0
    /// picks index 1, the on picture.
    /// </summary>
    private static readonly IReadOnlyList<string> VibrationStatus = ["Icon/vibration_off", "Icon/vibration_on"];

    private Image SoundImage = null!;
    private Image MusicImage = null!;
    private Image VibrationImage = null!;

    public override void OnOpen()
    {
        AddOnClickListener("SoundButton", OnSoundBtn);
        AddOnClickListener("MusicButton", OnMusicBtn);
        AddOnClickListener("VibrationButton", OnVibrationBtn);
        AddOnClickListener("RetryButton", OnRetryBtn);
        AddOnClickListener("MenuButton", OnMenuBtn);
        AddOnClickListener("CloseButton", OnCloseBtn);
        ShowSwitches();
    }

    /// <summary>
    /// Unlike the way to the menu, a restart calls for an interstitial ad between giving up the
    /// level and loading the game scene.
    /// </summary>
    private static void OnRetryBtn()
    {
        AbandonLevel();
        ZolvoController.GameShowInterstitialAd("click_retrybtn_showinterstitialad");
        GameEntry.ChangeScene(GameEntry.GameScene);
    }

    private static void OnMenuBtn()
    {
        AbandonLevel();
        GameEntry.ChangeScene(GameEntry.LevelScene);
    }

    /// <summary>
    /// IsQuit is set first, so it already holds while the windows close and OnLevelExist runs.
    /// </summary>
    private static void AbandonLevel()
    {
        UserData.Instance.IsQuit = true;
        UIManager.CloseAllUI();
        ZolvoController.OnLevelExist();
    }

    private void OnSoundBtn()
    {
        AudioPlayManager.ToggleSound();
        ShowSwitches();
    }

    private void OnMusicBtn()
    {
        AudioPlayManager.ToggleMusic();
        ShowSwitches();
    }

    private void OnVibrationBtn()
    {
        // Swaps 0 and 1; a value other than 0 becomes 0.
        Prefs.Vibration = Prefs.Vibration == 0 ? 1 : 0;
        ShowSwitches();
    }

    private void OnCloseBtn() => Dismiss();

    /// <summary>
    /// Also needed on opening, since the template leaves the three icons without a picture. A
    /// volume of 0 picks index 1, the off picture.
    /// </summary>
    private void ShowSwitches()
    {
        SoundImage.Picture = Resources.Picture(SoundStatus[AudioPlayManager.SFXVolume == 0 ? 1 : 0]);
        MusicImage.Picture = Resources.Picture(MusicStatus[AudioPlayManager.MusicVolume == 0 ? 1 : 0]);
        VibrationImage.Picture = Resources.Picture(VibrationStatus[Prefs.Vibration == 0 ? 1 : 0]);
    }
}
