namespace Brenlo.Screens;

public sealed partial class RewardWindow
{
    private const string IconTemplate = "Reward/RewardObj";
    private const string BurstTemplate = "Reward/jiangli_tongyong";

    private Node stage = null!;

    [Template("UI/RewardWindow/RewardWindow")]
    private static Node Template(RewardWindow window) => Window(window, UIType.PopUp, Stage().As(out window.stage));

    [Template(IconTemplate)]
    private static Node Icon() => Pic(null, 290).With(Label("", TextStyle.Prize, 270).Named("Text").At(0, -140));

    [Template(BurstTemplate)]
    private static Node Burst() => Fx(BurstTemplate);

    private static Node Stage() =>
        Group(
            Pic("Reward/stage").At(0, 40),
            Rays(620).At(0, 170),
            Fx("FX/UI/sparkle").Scaled(2).At(0, 140),
            Figure("Rigs/elf", "cheer").Scaled(0.8f).At(0, -300),
            Group(Ribbon(Phrases.Get("meta/reward"))).At(0, 480));

    private static Node Afterimage() => Fill(Dusk).With(Stage());
}
