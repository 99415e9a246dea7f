/*
 * Shows the next level's number and opens that level's start window on a tap. OnStarted loads the
 * passed levels first, because InitLevelInfo works out the next level from them.
 */
namespace Brenlo.Screens;

/// <summary>A button for the next level that can stand anywhere, with an elf hopping on it.</summary>
public sealed class BtnManage : Component
{
    private Button btnCurrentNode = null!;
    private Text number = null!;

    public static BtnManage? Instance { get => field.OrNull(); private set; }

    public static void PlayLevel(int level) => LevelMapManager.PlayLevel(level);

    protected override void OnStarted()
    {
        Log.Info($"======= GetNowLevel():{LevelManager.Instance.iNowLevel}");
        Instance = this;
        UserData.Instance.LoadNowPassLevelNumber();
        InitLevelInfo();
    }

    private void InitLevelInfo()
    {
        var next = LevelMapManager.NextLevel;
        Log.Info($"====== iNextLevel:{next}");
        number.Value = $"{next}";
        // The handler keeps the level worked out here, so a tap opens the number shown: 8 after 7
        // passed levels.
        btnCurrentNode.SetHandler(() => PlayLevel(next));
    }

    [Template("Map/BtnManage")]
    private static Node Template(BtnManage self) => NextLevelButton.Create(out self.btnCurrentNode, out self.number);
}
