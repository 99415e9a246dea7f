/*
 * Builds the wallet window's nodes and hands those that change later to the window's fields
 * through out arguments. The buttons carry only names here; InitUI in the window finds them by
 * these names and attaches the handlers, so a name changed in one place must be changed in the
 * other.
 */
namespace Brenlo.Screens;

public sealed partial class walletUIWindow
{
    private const string BankPicture = "Map/Buttons/bank";
    private const float SwitchSide = 130;

    /// <summary>
    /// The bank picture holds the icon's place until InitUI picks one by country.
    /// </summary>
    [WindowTemplate]
    private static Node Template(walletUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1120,
                Ribbon(Phrases.Get("map/wallet")),
                Sheet(740, 320,
                    Pic("Kit/glow", 420),
                    Pic("Icon/elf", 170).At(-240, 0),
                    Figure("Rigs/withdraw_button", ZolvoAppEnvironment.ByCountry("withdraw2", "withdraw3", "withdraw"))
                        .Scaled(2).At(0, -8),
                    Label(out window.cashBalance, TextStyle.Prize, 400).At(0, -110),
                    Pic(BankPicture, 170).As(out window.Iconzf).At(245, 0)).At(0, 250),
                Label(out window.shortTip, TextStyle.Note, 740).At(0, 72),
                Column(16,
                    GreenButton("WithdrawButton", Phrases.Get("map/take_out"), 540, 140),
                    BlueButton("WithdrawSpeed", Phrases.Get("map/speed_up"), 540, 140, "Icon/video").As(out window.speedControl))
                    .At(0, -100),
                Switch("MusicSwitch", "music", out window.musicOnBtn, out window.musicOffBtn).At(-100, -370),
                Switch("SoundSwitch", "sound", out window.soundOnBtn, out window.soundOffBtn).At(100, -370),
                CloseCross()));

    /// <summary>
    /// Both faces lie on top of each other, and ShowSwitches keeps one of them active. The group
    /// around them is the button, so a tap counts whichever face shows.
    /// </summary>
    private static Node Switch(string name, string subject, out Node on, out Node off) =>
        Group(
            SettingUIWindow.SwitchFace($"Icon/{subject}_on", SwitchSide, "Kit/round_green").As(out on),
            SettingUIWindow.SwitchFace($"Icon/{subject}_off", SwitchSide).As(out off)).Sized(SwitchSide).AsButton(name);
}
