/*
 * Lays out the prize wheel and hands its moving parts to the window's fields. The prizes are
 * children of the disc and turn with it, while the sparkle stays outside it, fixed at the top
 * where a winning slot stops.
 */
namespace Brenlo.Screens;

public sealed partial class LotterUIWindow
{
    /// <summary>
    /// With ten slots each takes 36 degrees, so slot 3 sits at 108, and a disc turned by -108
    /// brings it upright under the sparkle. The button's video caption and its countdown share one
    /// place, and SetLotterTime shows one of them at a time.
    /// </summary>
    [WindowTemplate]
    private static Node Template(LotterUIWindow window) =>
        StagedWindow(window, UIType.Normal, "fair",
            Group(
                Pic("Kit/glow", 1300).At(0, 100),
                Pic("Wheel/stand").At(0, -400),
                Pic("Wheel/disc").Named("YuanPan").As(out window.YuanPan).At(0, 100)
                    .With(Enumerable.Range(0, WheelDraw.Slots).Select(slot => Slot(slot, out window.prizes[slot]))),
                Figure("Rigs/wheel_frame").As(out window.frame).At(0, 100),
                Fx("FX/UI/sparkle").Scaled(1.4f).At(0, 100 + PrizeRadius).Hidden().As(out window.prizeGlow),
                Label(out window.LotterText, TextStyle.Outlined(40, Ink.Brown), 520).At(0, -506),
                Pic(ButtonLook.Green.Picture, 480, 150).AsButton("WatchVideo").As(out window.WatchVideo).At(0, -690).With(
                    WithIcon(Pic("Icon/video", 90), Label(out window.WatchText, TextStyle.Button, 400))
                        .As(out window.WatchImage).At(0, 6),
                    Label(out window.TimeText, TextStyle.Button, 360).At(0, 6)),
                Ribbon(out window.TitleText),
                CloseCross()).Sized(DialogWidth, 1480));

    /// <summary>A slot's prize and its amount, which light up together when the wheel stops on them.</summary>
    private static Node Slot(int slot, out Node prize) =>
        Group(
            Group(
                Pic(WheelDraw.PrizeOf(slot).Icon).Scaled(1.15f).At(0, 48),
                Label(WheelDraw.PrizeOf(slot).AmountText, TextStyle.Number.Sized(46), 116).Named("IconNum").At(0, -48))
                .At(0, PrizeRadius).As(out prize))
            .Rotated(SlotAngle * slot);
}
