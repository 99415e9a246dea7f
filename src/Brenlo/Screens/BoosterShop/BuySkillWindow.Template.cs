/*
 * Builds the window with one row for each entry of BuySkillList. A row's index also picks its
 * offer, so the rows stand in the order of BuySkillItem.Offers.
 */
namespace Brenlo.Screens;

public sealed partial class BuySkillWindow
{
    [WindowTemplate]
    private static Node Template(BuySkillWindow window) =>
        Window(window, UIType.Normal,
            Dialog(height: 1400,
                Pic(null, 720, 360).As(out window.CenterBG).At(0, 310),
                window.GoldCounter().At(0, 540),
                Label(out window.CenterText, TextStyle.Body, 740, 120).At(0, 58),
                Sheet(790, 590, Column(8, window.BuySkillList.Select((row, index) => row.Template(index)))).At(0, -305),
                Ribbon(out window.Title),
                CloseCross()));
}
