namespace Brenlo.Screens;

public sealed partial class ReadyGoUIWindow
{
    [Template("UI/ReadyGoUIWindow/ReadyGoUIWindow")]
    private static Node Template(ReadyGoUIWindow window) =>
        UndimmedWindow(window, UIType.Normal,
            Group().Stretched().Blocking(),
            Pic("LevelWindows/sign").With(
                Illustrations.Elf("point", 0.8f).At(-310, 44),
                Label(out window.RemarkText, TextStyle.Heading.Sized(72), 560).At(120, -12)));
}
