/*
 * Builds the buttons around the map that open the game's windows, and keeps the chest button's
 * gauge current. Create makes the component first, because ChestGauge fills its two fields while
 * the right column is being built, and attaches it to the returned group at the end. OnStarted
 * then draws the gauge once and again at each UIFlushChane event.
 */
namespace Brenlo.Screens;

/// <summary>The map's ways into the game's own windows, hung on its top bar.</summary>
internal sealed class MapMenu : Component
{
    private Image chestFill = null!;
    private Text chestCount = null!;

    public static Node Create(TopBar bar)
    {
        var self = new MapMenu();
        // Kept apart from the other buttons because their column is chosen further down.
        Node[] savings =
        [
            SideButton.Create("PiggyButton", "Piggy/piggy").OnTap(Open<jinzuUIWindow>),
            SideButton.Create("ShopButton", "Shop/icon").OnTap(Open<BuyGoldUIWindow>),
        ];
        var rightColumn = SideButton.Column(SideButton.RightX,
            SideButton.Create("SignInButton", "SignIn/icon").OnTap(Open<SignDayWindow>),
            SideButton.Create("WheelButton", "Wheel/icon").OnTap(Open<LotterUIWindow>),
            SideButton.Create("ChestButton", Pic("Chest/closed", 128), self.ChestGauge()).OnTap(Open<ChestUIWindow>),
            SideButton.Create("StreakButton", "Map/Buttons/streak").OnTap(Open<ContinuousPanelWindow>));

        // Without the cash features the left column would be all but empty.
        var roomierColumn = ZolvoAppEnvironment.isFake ? bar.LeftColumn : rightColumn;
        // With isFake set, these two join the top bar's left column; otherwise they follow the
        // four buttons of the right one, making six.
        roomierColumn.With(savings);
        bar.Lives.AsButton("LivesButton").OnTap(Open<BuyLoveUIWindow>);
        var settings = RoundButton("SettingsButton", "Icon/gear", 104)
            .At(SideButton.RightX, TopBar.RowY).OnTap(Open<SettingUIWindow>);
        return Group(settings, rightColumn).With(self);
    }

    protected override void OnStarted()
    {
        // Subscribing draws nothing by itself, so the gauge also needs the direct call that
        // follows.
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, _ => ShowChest());
        ShowChest();
    }

    private static void Open<T>() where T : UIWindowBase => UIManager.OpenUIWindow<T>();

    private void ShowChest() => ChestBar.Show(chestFill, chestCount);

    private Node ChestGauge() => Bar(out chestFill, 164).With(Label(out chestCount, TextStyle.Caption, 140));
}
