/*
 * Builds the win panel's node tree and hands its parts to the panel's fields through As and out
 * parameters. OnCreated, InitUI and the star and piggy bank steps then work on those fields, so
 * the tree has to be built before any of them runs. The canvas starts hidden until SlideIn
 * activates it, and the parts that the sequence reveals later start hidden inside it.
 */
using static Brenlo.Screens.Illustrations;

namespace Brenlo.Screens;

public sealed partial class WinPanelUI
{
    /// <summary>
    /// The video and cash buttons get no OnTap here, because Update compares the touched node with
    /// them itself. The stretched "CollectButton" lies over the whole panel so that a tap on empty
    /// space still hits a node, which CandyTouchChecker turns into null. Each star's place holds an
    /// EmptyStar beside the hidden WonStar, so a star that was not earned leaves its empty outline
    /// showing.
    /// </summary>
    [Template(nameof(WinPanelUI))]
    private static Node Template(WinPanelUI panel) =>
        Canvas(Order.ScenePanel,
            Backdrop("sunrise"),
            Group().Stretched().Named("CollectButton").With(new Button { Dips = false }).As(out panel.backdrop),
            Rays(1300).Faded(0.7f).At(0, 280),
            Fx("FX/UI/fireworks").As(out panel.lihua1).At(-340, 380).Hidden(),
            Fx("FX/UI/fireworks").As(out panel.lihua3).Scaled(-1, 1).At(340, 300).Hidden(),
            Figure("Rigs/victory").With(Label(Phrases.Get("windows/victory"), TextStyle.Title).As(out panel.titleText).At(0, 18))
                .As(out panel.shengliwenzi).At(0, 530).Hidden(),
            StarArc(i => Group(EmptyStar(), WonStar.Build(i).As(out panel.stars[i]).Hidden())).At(0, 290),
            Elf("cheer", 0.8f).As(out panel.elf).At(-335, -90),
            Figure("Rigs/piggy_feeding").With(Counter("Icon/coin", out panel.savingsText, 320).At(10, -270))
                .As(out panel.JinzuSkeleton).Scaled(0.85f).At(0, -110).Hidden(),
            Group(
                Pic("Kit/glow", 520),
                Pic("LevelWindows/gold_sack", 380, 310).At(0, 20),
                Label(out panel.GoldNumText, TextStyle.Prize.Sized(110), 300).At(0, -130))
                .As(out panel.GoldIcon).At(0, -50).Hidden(),
            GreenButton("FreeVideo", out panel.FreeVideoText, 520, 140, "Icon/video").As(out panel.FreeVideo)
                .At(0, -340).Hidden(),
            ChestCard(panel).At(0, -560).Hidden(),
            TapHint(out panel.textwenzi).At(0, -760),
            Counter("Icon/coin", out panel.GoldNum).As(out panel.GoldObj).Anchored(Anchor.TopLeft).At(210, -110).Hidden(),
            TextButton("GoToWithDraw", ButtonLook.Blue, Phrases.Get("windows/cash"), 260, 100).As(out panel.GoToWithDraw)
                .Anchored(Anchor.TopRight).At(-170, -110).Do(button => button.Active = !ZolvoAppEnvironment.isFake)).Hidden();

    /// <summary>With no gold to offer, the elf fills its place.</summary>
    private void ElfTakesTheStage() => elf.Tween().MoveTo(0, -130, 0.5f, Ease.InOutSine).ScaleTo(1.1f, 0.5f, Ease.InOutSine);

    /// <summary>
    /// Holds both looks of the chest in one place, and InitBaoXiang activates one of them by
    /// ChestProgress.IsFull. The whole card is the button, so it can be tapped in either look, but
    /// OpenBaoxiang does nothing until IsWin is set.
    /// </summary>
    private static Node ChestCard(WinPanelUI panel) =>
        Card(700, 170,
                Group(
                    Pic("Chest/closed", 200).At(-235, 22),
                    Bar(out panel.SliderImage, 420, 64).With(Label(out panel.SliderText, TextStyle.Number.Sized(42), 300))
                        .At(96, 6))
                    .As(out panel.BoxCloseObj),
                Group(
                    Pic("Chest/open", 200).At(-235, 22).Pulsing(),
                    Pic(ButtonLook.Green.Picture, 380, 120).At(96, 4)
                        .With(Label(out panel.OpenText, TextStyle.Outlined(56, ButtonLook.Green.Outline), 300).At(0, 5)))
                    .As(out panel.BoxOpenObj))
            .AsButton("ChestButton").OnTap(panel.OpenBaoxiang).As(out panel.BaoixngBG);
}
