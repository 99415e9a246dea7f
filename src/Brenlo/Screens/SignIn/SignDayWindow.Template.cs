/*
 * Lays out the sign-in dialog and fills the window's text and button fields, with the day cards in
 * two rows, days 1 to 4 above 5 to 7.
 */
namespace Brenlo.Screens;

public sealed partial class SignDayWindow
{
    private const int FirstRowDays = 4;

    [WindowTemplate]
    private static Node Template(SignDayWindow window) =>
        Window(window, UIType.Normal,
            Dialog(width: 980, height: 1400,
                Pic("SignIn/sunrise").At(0, 425).With(
                    Pic("SignIn/calendar", 200).Rotated(6).At(-10, -24).Bobbing(8),
                    Elf("wave", 0.58f).At(-220, -16)),
                Label(out window.SignText, TextStyle.Body, 800).At(0, 226),
                Sheet(860, 590,
                    window.Days(1, FirstRowDays, width: 200).At(0, 140),
                    window.Days(FirstRowDays + 1, SignInProgress.Days, width: 269).At(0, -140)).At(0, -118),
                GreenButton("SignButton", out window.SignBtnText).As(out window.SignButton).At(0, -520),
                Ribbon(out window.SigninTitleText),
                CloseCross()));

    /// <summary>
    /// Both ends are days counted from 1 and included, hence the + 1 and the day - 1. The widths
    /// make the rows match: 4 × 200 + 3 × 8 = 824 and 3 × 269 + 2 × 8 = 823.
    /// </summary>
    private Node Days(int first, int last, float width) =>
        Row(8, Enumerable.Range(first, last - first + 1).Select(day => SignList[day - 1].Template(day, width)));
}
