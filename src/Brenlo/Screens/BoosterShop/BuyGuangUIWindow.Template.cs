/*
 * Builds the shop for boosters used inside a level and sets the fields that OnOpen and InitUI
 * fill, so it has to run before them. The PotNote label lies inside the potNote pill, so that
 * switching the pill off hides both; OnOpen shows it only when a bucket opened the shop.
 */
namespace Brenlo.Screens;

public sealed partial class BuyGuangUIWindow
{
    [WindowTemplate]
    private static Node Template(BuyGuangUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(height: 1220,
                Pic(null, 720, 360).As(out window.illustration).At(0, 220),
                window.GoldCounter().At(0, 450),
                Label(out window.EffectRes, TextStyle.Body, 740, 120).At(0, -36),
                Pic("Kit/pill", 620, 96).As(out window.potNote).At(0, 62).With(
                    Label(out window.PotNote, TextStyle.Caption.Sized(44), 580, 84)),
                Pic("Kit/card_gold", 440, 190).At(0, -205).With(
                    Pic(null, 140).As(out window.SkillImage).At(-90, 0).Bobbing(),
                    Label(out window.SkillTypeNum, TextStyle.Prize, 180).At(86, 0)),
                GreenButton("PayButton", out window.PriceText, width: 440, icon: "Icon/coin").At(0, -420),
                Ribbon(out window.TitleText),
                CloseCross()));
}
