/*
 * Lays out the box popup as a tree of nodes and, while building it, fills the fields that the rest
 * of the class works with: the tip's text, the refuse button and the video icon. Taps on the two
 * buttons lead to OnAccept and OnRefuseBtn.
 */
using static Brenlo.CashSdk.CommonRewardLocalization;

namespace Brenlo.CashSdk;

public sealed partial class BoxReward
{
    /// <summary>
    /// The video icon is looked up by the node name "Icon" inside the accept button. Should that
    /// search find nothing, OnShow would fail on setting videoIcon.Active.
    /// </summary>
    [Template("BoxReward")]
    private static Node Template(BoxReward popup) =>
        popup.Frame(CashOrder.Box, Dialog(1180,
            Rays(720).At(0, 190),
            Ribbon(T("box-title")),
            Box().At(0, 130),
            Fx("FX/UI/sparkle").At(0, 240).Scaled(2),
            Label(T("box-text"), TextStyle.Heading, 780).At(0, -70),
            Label(out popup.shortTip, TextStyle.Body, 760).At(0, -150),
            Column(10,
                GreenButton("AcceptButton", T("box-accept"), width: 520, icon: "Icon/video").Pulsing(0.03f).OnTap(popup.OnAccept)
                    .Do(button => popup.videoIcon = button.FindFirst(node => node.Name == "Icon")!),
                BlueButton("RefuseButton", T("box-refuse"), 360, 104).OnTap(popup.OnRefuseBtn).As(out popup.refuseBtn))
                .At(0, -355)));

    /// <summary>A present whose lid keeps jumping, so that the cash inside shows.</summary>
    private static Node Box() =>
        Group(
            CashArt.Icon(170).At(-60, 130).Rotated(20),
            CashArt.Icon(170).At(60, 130).Rotated(-25),
            Pic("Cash/box_body"),
            Pic("Cash/box_lid").At(0, 185).Do(lid => lid.Tween()
                .Delay(0.5f).MoveBy(0, 60, 0.25f).RotateTo(8, 0.25f)
                .Delay(0.35f).MoveBy(0, -60, 0.4f, Ease.OutBounce).RotateTo(0, 0.2f).Loop()));
}
