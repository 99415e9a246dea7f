namespace Brenlo.Screens;

/// <summary>The developers' menu on the map: a way to every panel and page that the game itself never opens.</summary>
public sealed class DevMenuWindow : UIWindowBase
{
    private const float RowPitch = 132;

    /// <summary>A button's name is also the key of its caption.</summary>
    private static readonly (string Button, Action Open)[] Entries =
    [
        ("Cheats", () => UIManager.OpenUIWindow<CDkeyUIWindow>()),
        ("WindowStack", () => UIManager.OpenUIWindow<test1Window>()),
        ("TestRewards", () => new Node(nameof(TestUI)).With(new TestUI()).SetParent(null)),
        ("Workbench", () => UIManager.OpenUIWindow<WorkbenchWindow>()),
        ("PagedMap", () => UIManager.OpenUIWindow<PagedMapWindow>()),
        ("OldWallet", () => UIManager.OpenUIWindow<walletUIWindow>()),
        ("LoadingFade", () => LoadingScene.FadeTo(GameEntry.LevelScene)),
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

    /// <summary>What the map scene carries for developers.</summary>
    internal static Node MapFurniture() =>
        Group(
            SideButton.Create("DevButton", "Map/Buttons/dev").Anchored(Anchor.Bottom).At(SideButton.LeftX, 140)
                .OnTap(() => UIManager.OpenUIWindow<DevMenuWindow>()),
            Toast.Create(Phrases.Get("dev/wallet_note"))).Stretched();

    [Template("UI/DevMenuWindow/DevMenuWindow")]
    private static Node Template(DevMenuWindow window) =>
        Window(window, UIType.Normal,
            Dialog(320 + RowPitch * ((Entries.Length + 1) / 2),
                Ribbon(Phrases.Get("dev/menu")),
                Group(Entries.Select((entry, index) =>
                    BlueButton(entry.Button, Phrases.Get($"dev/{entry.Button}"), 380, 112).At(index % 2 == 0 ? -196 : 196, index / 2 * -RowPitch)))
                    .Anchored(Anchor.Top).At(0, -280),
                CloseCross()));
}
