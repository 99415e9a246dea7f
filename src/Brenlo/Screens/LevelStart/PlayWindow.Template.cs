/*
 * Lays out the start window and stores its changing parts in fields that ShowLevel fills. Each
 * star place holds an empty and a lit star under the same index, of which ShowLevel shows one.
 * OnOpen numbers the booster slots by the order in which it finds them.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class PlayWindow
{
    [WindowTemplate]
    private static Node Template(PlayWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1420,
                Landscape("start_meadow", Elf("wave").At(-170, -46)).As(out window.landscape).At(0, 200),
                StarArc(i => Group(EmptyStar().As(out window.DarkStars[i]), Star().As(out window.LightStars[i])))
                    .Scaled(0.8f).At(0, 522),
                Label(Phrases.Get("windows/boosters"), TextStyle.Body, 760).At(0, -66),
                Sheet(780, 300, Row(40, Enumerable.Range(0, PlaySkillItem.Count).Select(PlaySkillItem.Slot)).At(0, 24))
                    .At(0, -256),
                GreenButton("StartBtn", out window.PlayBtnText, 520, 160).At(0, -522).Pulsing(0.03f),
                Ribbon(out window.LevelNumberText),
                CloseCross()));
}
