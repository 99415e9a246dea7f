namespace Brenlo.Screens;

public sealed partial class ReadyGoUIWindow
{
    [Template("UI/ReadyGoUIWindow/ReadyGoUIWindow")]
    private static Node Template(ReadyGoUIWindow window) =>
        UndimmedWindow(window, UIType.Normal,
            Group().Stretched().Blocking(),
            Pic("LevelWindows/sign").With(
                Illustrations.Elf("point", 1.05f).At(-355, 26),
                Group("BDA".Select((colour, place) => Captive(colour, place).At(190 * (place - 1), place % 2 * 16))).At(160, 84),
                Fx("FX/UI/sparkle").Scaled(1.8f).At(160, 100),
                Label(out window.RemarkText, TextStyle.Prize.Sized(96), 680).At(165, -90)));

    private static Node Captive(char colour, int place) =>
        Group(Pic($"Bubble/{colour}J", 170).With(Figure("Rigs/elfin").Scaled(2.6f)).Bobbing(14, 0.9f + 0.2f * place));
}
