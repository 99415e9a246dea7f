namespace Brenlo.Screens;

/// <summary>The developers' menu on the map: a way to every panel and page that the game itself never opens.</summary>
public sealed class DevMenuWindow : UIWindowBase
{
    private const float RowPitch = 132;

    /// <summary>A button's name is also the key of its caption.</summary>
    private static readonly IReadOnlyList<(string Button, Action Open)> Entries =
    [
        ("Cheats", () => UIManager.OpenUIWindow<CDkeyUIWindow>()),
        ("WindowStack", () => UIManager.OpenUIWindow<test1Window>()),
        ("TestRewards", () => new Node(nameof(TestUI)).With(new TestUI()).SetParent(null)),
        ("Workbench", () => UIManager.OpenUIWindow<WorkbenchWindow>()),
        ("PagedMap", () => UIManager.OpenUIWindow<PagedMapWindow>()),
        ("OldWallet", () => UIManager.OpenUIWindow<walletUIWindow>()),
        ("LoadingFade", () => LoadingScene.FadeTo(GameEntry.LevelScene)),
        ("LostScreen", ShowLostScreen),
        ("TaskPanel", NewbWithdraw.OnLoadTaskPanelDev),
        ("DailyPage", PagesController.ShowDailyPage),
        ("DrawPage", PagesController.ShowDrawPage),
    ];

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", () => Dismiss());
        foreach (var (button, open) in Entries)
        {
            AddOnClickListener(button, () =>
            {
                Dismiss();
                open();
            });
        }
    }

    /// <summary>The map's button that opens the menu.</summary>
    internal static Node Opener() =>
        SideButton.Create("DevButton", "Map/Buttons/dev").Anchored(Anchor.Bottom).At(SideButton.LeftX, 140)
            .OnTap(() => UIManager.OpenUIWindow<DevMenuWindow>());

    /// <summary>No scene change ends the lost screen here, so it goes when it has led to the start window.</summary>
    private static void ShowLostScreen()
    {
        LevelManager.Instance.SetNowSelectLevel(LevelMapManager.NextLevel);
        var screen = Templates.Instantiate<LoseUI>(nameof(LoseUI));
        screen.InitUI();
        screen.StartRoutine(Leave());

        IEnumerator<Wait> Leave()
        {
            yield return Wait.Until(() => UIManager.GetUI<PlayWindow>() != null);
            screen.Node.Tween().FadeTo(0, Motions.PopSeconds).OnComplete(screen.Node.Destroy);
        }
    }

    [WindowTemplate]
    private static Node Template(DevMenuWindow window) =>
        Window(window, UIType.Normal,
            Dialog(320 + RowPitch * ((Entries.Count + 1) / 2),
                Ribbon(Phrases.Get("dev/menu")),
                Group(Entries.Select((entry, index) =>
                    BlueButton(entry.Button, Phrases.Get($"dev/{entry.Button}"), 380, 112)
                        .At(index % 2 == 0 ? -196 : 196, index / 2 * -RowPitch)))
                    .Anchored(Anchor.Top).At(0, -280),
                CloseCross()));
}
