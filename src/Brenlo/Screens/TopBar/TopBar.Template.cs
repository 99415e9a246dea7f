/*
 * Builds the top bar's node tree and keeps its root in TopUiObj. It must run before the methods
 * that show amounts or look up a button, as it fills the fields they use. The buttons carry the
 * name constants that Find and Entries go by.
 */
namespace Brenlo.Screens;

internal sealed partial class TopBar
{
    public const float RowY = -68;

    private const float CounterWidth = 256;

    /// <summary>The column at the left edge, which closes up when a button is hidden.</summary>
    public Node LeftColumn { get; private set; } = null!;

    public Node Lives { get; private set; } = null!;

    /// <summary>A plank under an eave, with the counters, and the bar's other buttons in a column below it.</summary>
    public Node Template() => TopUiObj =
        Group(
            Pic("Map/bar").Pivoted(Anchor.Top).At(0, 234),
            new Node().Sized(Screen.Width, 360).Pivoted(Anchor.Top).At(0, 226).Blocking(),
            Lives = LivesCounter.Create().With(Plus()).At(-378, RowY),
            Counter("Icon/coin", out GoldText, CounterWidth).With(Plus()).AsButton(Gold).At(-92, RowY),
            Counter(null, out CashText, CounterWidth).Do(counter => counter.Find("Icon")!.As(out CashImg))
                .AsButton(Cash).At(222, RowY),
            LeftColumn = SideButton.Column(SideButton.LeftX,
                SideButton.Create(SignCard, "Map/Buttons/daily"),
                SideButton.Create(FreeCoins, "Map/Buttons/free_coins"),
                SideButton.Create(Lottery, Figure("Rigs/lottery_button").As(out LotterySkeleton)),
                SideButton.Create(ScratchCard, "Map/Buttons/scratch"),
                SideButton.Create(SlotCard, "Map/Buttons/slot"),
                SideButton.Create(Withdraw, Figure("Rigs/withdraw_button").As(out WithDrawSkeleton))
                    .With(Countdown().At(28, -120))))
        .Anchored(Anchor.Top);

    private static Node Plus() => Pic("Icon/plus", 50).Anchored(Anchor.Left).At(46, -30);

    /// <summary>
    /// The badge hangs under the Withdraw button, and WatchCountdown relies on that: it climbs from
    /// TimingObj to the nearest Button and hides it. Timing gets the label it is attached to, so
    /// the label has to be made first.
    /// </summary>
    private Node Countdown() =>
        Pic("Kit/pill", 232, 50).With(
            Label(out var left, TextStyle.Caption, 216).With(new Timing(left)).As(out TimingObj));
}
