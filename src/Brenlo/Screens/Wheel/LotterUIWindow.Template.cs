namespace Brenlo.Screens;

public sealed partial class LotterUIWindow
{
    [WindowTemplate]
    private static Node Template(LotterUIWindow window) =>
        StagedWindow(window, UIType.Normal, "fair",
            Group(
                Pic("Kit/glow", 1300).At(0, 100),
                Pic("Wheel/stand").At(0, -400),
                Pic("Wheel/disc").Named("YuanPan").As(out window.YuanPan).At(0, 100)
                    .With(Enumerable.Range(0, WheelDraw.Slots).Select(Slot)),
                Figure("Rigs/wheel_frame").As(out window.frame).At(0, 100),
                Label(out window.LotterText, TextStyle.Outlined(40, Ink.Brown), 520).At(0, -506),
                Pic(ButtonLook.Green.Picture, 480, 150).AsButton("WatchVideo").As(out window.WatchVideo).At(0, -690).With(
                    WithIcon(Pic("Icon/video", 90), Label(out window.WatchText, TextStyle.Button, 400))
                        .As(out window.WatchImage).At(0, 6),
                    Label(out window.TimeText, TextStyle.Button, 360).At(0, 6)),
                Ribbon(out window.TitleText),
                CloseCross()).Sized(DialogWidth, 1480));

    private static Node Slot(int slot) =>
        Group(
            Pic(WheelDraw.PrizeOf(slot).Icon).Scaled(1.15f).At(0, 304),
            Label(WheelDraw.PrizeOf(slot).AmountText, TextStyle.Number.Sized(46), 116).Named("IconNum").At(0, 208))
            .Rotated(SlotAngle * slot);
}
