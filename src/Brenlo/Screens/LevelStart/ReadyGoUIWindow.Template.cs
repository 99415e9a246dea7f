/*
 * Lays out the level-goal banner: a sign with a pointing elf, three captives in bubbles, and the
 * text that OnOpen fills through RemarkText.
 */
namespace Brenlo.Screens;

public sealed partial class ReadyGoUIWindow
{
    [WindowTemplate]
    private static Node Template(ReadyGoUIWindow window) =>
        UndimmedWindow(window, UIType.Normal,
            Group().Stretched().Blocking(),
            Pic("LevelWindows/sign").With(
                Elf("point", 1.05f).At(-355, 26),
                Group(Captive("BJ", "yellow").At(-190, 0).Bobbing(14, 0.9f),
                    Captive("DJ", "green").At(0, 16).Bobbing(14, 1.1f),
                    Captive("AJ", "red").At(190, 0).Bobbing(14, 1.3f)).At(160, 84),
                Fx("FX/UI/sparkle").Scaled(1.8f).At(160, 100),
                Label(out window.RemarkText, TextStyle.Prize.Sized(96), 680).At(165, -90)));

    /// <summary>
    /// Both arguments complete picture names: "DJ" and "green" load Bubble/DJ and dress the rig in
    /// Elfin/cap_green, so a new captive needs both pictures.
    /// </summary>
    private static Node Captive(string bubble, string cap) =>
        Pic($"Bubble/{bubble}", 170).With(
            Figure("Rigs/elfin").Scaled(2.6f).Do(elf => elf.Require<Rig>().Dress("cap", $"Elfin/cap_{cap}")));
}
