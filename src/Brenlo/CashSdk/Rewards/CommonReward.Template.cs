/*
 * Builds the cash reward popup's node tree and hands the parts that change to the fields of the
 * class, whose OnObtain and OnClose answer the taps.
 */
namespace Brenlo.CashSdk;

public sealed partial class CommonReward
{
    /// <summary>
    /// The button's "Icon" child becomes playAd, which ShowButton shows only while a doubling is
    /// still open.
    /// </summary>
    [Template("CommonReward")]
    private static Node Template(CommonReward popup) =>
        popup.Frame(CashOrder.Reward, Dialog(1120,
            Rays(720).At(0, 170),
            Ribbon(CommonRewardLocalization.T("reward-title")),
            CashArt.Pile(560).At(0, 210).Bobbing(),
            Fx("FX/UI/sparkle").At(0, 230).Scaled(2),
            Label(out popup.cashAmount, TextStyle.Prize.Sized(140), 760).At(0, -80),
            Label(out popup.shortTip, TextStyle.Body, 760).At(0, -215),
            GreenButton("ObtainButton", out popup.buttonText, width: 560, icon: "Icon/video").At(0, -370).Pulsing(0.03f)
                .OnTap(popup.OnObtain).As(out popup.obtainBtn)
                .Do(button => popup.playAd = button.FindFirst(node => node.Name == "Icon")!),
            CloseCross().OnTap(popup.OnClose).As(out popup.closeBtn),
            Fx("FX/UI/confetti").At(0, 300)));
}
