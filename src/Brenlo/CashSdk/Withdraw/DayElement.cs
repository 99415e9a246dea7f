/*
 * Draws one day's button and lets the player select that day. A tap passes the day to the window's
 * SetContent, which in turn calls Fill on the day buttons, so the old and the new selection are
 * both redrawn.
 */
namespace Brenlo.CashSdk;

/// <summary>One day's button in the programme's strip.</summary>
/// <param name="Tags">The day, from 0.</param>
internal sealed class DayElement(NewbWithdrawUIWindow window, int Tags) : Component
{
    private const float OriginScale = 0.88f;

    private static readonly Color Lit = Color.Bytes(254, 246, 193);
    private static readonly Color Dim = Color.Bytes(200, 196, 170);

    private Button button = null!;
    private Text dayText = null!;
    private Node RedPoint = null!;

    public void Fill(int today)
    {
        var isSelected = Tags == window.CurrentSelectDay;
        // The test for a future day comes first. With today 2 and day 1 selected, day 3 is grey,
        // day 1 green, and days 0 and 2 blue.
        var look = Tags > today ? ButtonLook.Grey : isSelected ? ButtonLook.Green : ButtonLook.Blue;
        button.SetLook(look);
        button.Node.Tween().ScaleTo(isSelected ? 1 : OriginScale, 0.12f);
        dayText.Style = dayText.Style with { Fill = Tags > today ? Dim : Lit };
        RedPoint.Active = Tags <= today && window.Progress.HasUnclaimed(Tags);
    }

    public Node Template() =>
        Group(Pic(ButtonLook.Blue.Picture, 160, 100).Scaled(OriginScale)
            .AsButton($"Day{Tags + 1}").As(out button).OnTap(SetSelectDayTask).With(
                Label(window.Texts.DaysInfoList[Tags], TextStyle.Button.Sized(42), 128)
                    .Named("Text").At(0, 4).As(out dayText),
                Pic("Kit/badge_red", 40).Named("Point").At(60, 36).As(out RedPoint))).Sized(160, 100).With(this);

    private void SetSelectDayTask()
    {
        if (Tags == window.CurrentSelectDay) return;
        // Today is worked out again at the tap, as a day may have passed since the last Fill.
        if (Tags <= Timing.GetCurrentDayIndex()) window.SetContent(Tags);
        else ToastController.OnShow(window.Texts.NewbWithdrawToastTipList[0]);
    }
}
