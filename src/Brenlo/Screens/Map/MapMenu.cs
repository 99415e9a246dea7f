namespace Brenlo.Screens;

/// <summary>The map's ways into the game's own windows, hung on its top bar.</summary>
internal sealed class MapMenu : Component
{
    private Image chestFill = null!;
    private Text chestCount = null!;

    public static Node Create(TopBar bar)
    {
        var self = new MapMenu();
        Node[] savings =
        [
            SideButton.Create("PiggyButton", "Piggy/piggy").OnTap(Opening("jinzuUIWindow")),
            SideButton.Create("ShopButton", "Shop/icon").OnTap(Opening("BuyGoldUIWindow")),
        ];
        var rightColumn = SideButton.Column(SideButton.RightX,
            SideButton.Create("SignInButton", "SignIn/icon").OnTap(Opening("SignDayWindow")),
            SideButton.Create("WheelButton", "Wheel/icon").OnTap(Opening("LotterUIWindow")),
            SideButton.Create("ChestButton", Pic("Chest/closed", 128), self.ChestProgress()).OnTap(Opening("ChestUIWindow")),
            SideButton.Create("StreakButton", "Map/Buttons/streak").OnTap(Opening("ContinuousPanelWindow")));

        // Without the cash features the left column would be all but empty.
        (ZolvoAppEnvironment.isFake ? bar.LeftColumn : rightColumn).With(savings);
        bar.Lives.AsButton("LivesButton").OnTap(Opening("BuyLoveUIWindow"));
        var settings = RoundButton("SettingsButton", "Icon/gear", 104).At(SideButton.RightX, TopBar.RowY).OnTap(Opening(nameof(SettingUIWindow)));
        return Group(settings, rightColumn).With(self);
    }

    protected override void OnStarted()
    {
        GlobalEvent.AddEvent(GameEventEnum.UIFlushChane, _ => ShowChest());
        ShowChest();
    }

    private static Action Opening(string window) => () => UIManager.OpenUIWindow(window);

    private void ShowChest()
    {
        var (wins, needed) = (0, 5); // WIRE Chest: progress
        chestFill.FillAmount = (float)wins / needed;
        chestCount.Value = $"{Math.Min(wins, needed)}/{needed}";
    }

    private Node ChestProgress() => Bar(out chestFill, 164).With(Label(out chestCount, TextStyle.Caption, 140));
}
