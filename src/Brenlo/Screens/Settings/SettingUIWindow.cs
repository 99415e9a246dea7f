/*
 * Runs the settings dialog. Template builds it and fills the label and off-mark fields, so it has
 * to run before OnOpen, which ties the buttons to their handlers by name, writes the captions and
 * shows the current state of both switches. The two switch handlers change AudioPlayManager and
 * then redraw from it, as the window keeps no copy of the setting. The rating and help buttons
 * both go through OpenHostPage.
 */
using System.Net;

namespace Brenlo.Screens;

/// <summary>Switches the music and the sound effects on and off, and leads to the host's rating and help pages.</summary>
public sealed class SettingUIWindow : UIWindowBase
{
    private Node MusicClose = null!, SoundClose = null!;
    private Text TitleText = null!, SoundText = null!, MusicText = null!, RateText = null!, SupportText = null!;

    /// <summary>Form encoding, but with "%20" for a blank, as a link to a mail program needs it.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>
    /// Each name here must match the name its button gets in the template letter for letter,
    /// "SupporButton" included, or the tap finds no handler.
    /// </summary>
    public override void OnOpen()
    {
        AddOnClickListener("SoundButton", OnSoundBtn);
        AddOnClickListener("CloseButton", OnCloseBtn);
        AddOnClickListener("MusicButton", OnMusicBtn);
        AddOnClickListener("SupporButton", OnSuppor);
        AddOnClickListener("RateButton", OnClickRate);
        InitLanguage();
        ShowSwitches();
    }

    // The host keeps the store's rating page, and its menu, where the help and contact pages are.
    private static void OnClickRate() => OpenHostPage(APP_PAGE_TYPE.RATE_APP);

    private static void OnSuppor() => OpenHostPage(APP_PAGE_TYPE.SLIDE_MENU);

    private static void OpenHostPage(APP_PAGE_TYPE page)
    {
        AudioPlayManager.PlaySFX2D("button");
        ZolvoAppInteraction.OpenAppPage(page);
    }

    private void InitLanguage()
    {
        TitleText.Value = GameEntry.Caption("SetUITitle");
        SoundText.Value = GameEntry.Caption("SetUI1");
        MusicText.Value = GameEntry.Caption("SetUI2");
        RateText.Value = GameEntry.Caption("SetUI3");
        SupportText.Value = GameEntry.Caption("SetUI4");
    }

    /// <summary>
    /// The toggle comes first because ShowSwitches reads the volume back; the other way round, the
    /// mark would show the state before the tap.
    /// </summary>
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

    private void OnCloseBtn() => Dismiss();

    /// <summary>
    /// A volume of exactly 0 counts as off and uncovers the grey face. Both marks are set on each
    /// call, so it serves for opening as well as for either switch.
    /// </summary>
    private void ShowSwitches()
    {
        MusicClose.Active = AudioPlayManager.MusicVolume == 0;
        SoundClose.Active = AudioPlayManager.SFXVolume == 0;
    }

    [WindowTemplate]
    private static Node Template(SettingUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1120,
                Ribbon(out window.TitleText),
                Pic("Kit/glow", 520).At(0, 250),
                Figure("Rigs/gramophone").At(-110, 230).Scaled(1.1f),
                Elf("cheer", 0.7f).At(180, 235),
                Sheet(740, 310,
                    SwitchButton("SoundButton", "sound", out window.SoundClose).At(-170, 40),
                    SwitchButton("MusicButton", "music", out window.MusicClose).At(170, 40),
                    Label(out window.SoundText, TextStyle.Heading, 300).At(-170, -96),
                    Label(out window.MusicText, TextStyle.Heading, 300).At(170, -96)).At(0, -110),
                TextButton("RateButton", ButtonLook.Blue, out window.RateText, 356, 124).At(-190, -370),
                TextButton("SupporButton", ButtonLook.Blue, out window.SupportText, 356, 124).At(190, -370),
                CloseCross()));

    /// <summary>
    /// The button itself wears the "on" picture, and the off face is its child at the same side of
    /// 170, so showing or hiding that one node flips the look. The subject picks both pictures:
    /// "sound" gives Icon/sound_on and Icon/sound_off.
    /// </summary>
    private static Node SwitchButton(string name, string subject, out Node offMark) =>
        RoundButton(name, $"Icon/{subject}_on", 170, "Kit/round_green")
            .With(SwitchFace($"Icon/{subject}_off", 170).As(out offMark));

    /// <summary>The look of a switch that is off.</summary>
    internal static Node SwitchFace(string icon, float side, string disc = "Kit/round_grey") =>
        Pic(disc, side).With(Pic(icon, side * 0.58f).At(0, side * 0.04f));
}
