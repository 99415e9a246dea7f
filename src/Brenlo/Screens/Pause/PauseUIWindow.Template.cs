/*
 * Lays out the pause window: a camp scene, a sheet with three switches, and the buttons to
 * restart, leave or resume. Most buttons get their handlers in OnOpen, which finds them by the
 * names given here, so a rename has to be made in both places. The resume button is bound here
 * directly.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class PauseUIWindow
{
    [WindowTemplate]
    private static Node Template(PauseUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1320,
                Landscape("camp",
                    Elf("idle").At(-180, -46),
                    Figure("Rigs/flame").At(0, -166),
                    Fx("FX/UI/embers").At(0, -90)).At(0, 316),
                Sheet(780, 240,
                    Switch("SoundButton", "sound", out window.SoundImage).At(-240, 24),
                    Switch("MusicButton", "music", out window.MusicImage).At(0, 24),
                    Switch("VibrationButton", "vibration", out window.VibrationImage).At(240, 24)).At(0, -44),
                BlueButton("RetryButton", Phrases.Get("windows/restart"), 380, 130, "Icon/retry").At(-200, -264),
                BlueButton("MenuButton", Phrases.Get("windows/map"), 380, 130, "Icon/home").At(200, -264),
                GreenButton("ResumeButton", Phrases.Get("windows/resume"), 600, 160).OnTap(window.OnCloseBtn).At(0, -454),
                Ribbon(Phrases.Get("windows/paused")),
                CloseCross()));

    /// <summary>
    /// The button is made without a picture, and its "Icon" child is handed out for ShowSwitches to
    /// fill. The caption is also the end of the phrase key: "sound" reads "windows/sound".
    /// </summary>
    private static Node Switch(string name, string caption, out Image icon)
    {
        var button = RoundButton(name, null, 150);
        icon = button.Find("Icon")!.Require<Image>();
        return Group(button, Label(Phrases.Get("windows/" + caption), TextStyle.Note.Sized(36), 230).At(0, -104));
    }
}
