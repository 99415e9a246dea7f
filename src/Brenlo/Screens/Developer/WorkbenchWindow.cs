/*
 * Gathers a figure to turn, a level button and the BtnManage template in one dialog. Template
 * stores the level button, which OnOpen then points at the next level, and a tap on it runs
 * Celebrate.
 */
namespace Brenlo.Screens;

/// <summary>Shows developers the components that no screen of the game carries.</summary>
public sealed class WorkbenchWindow : UIWindowBase
{
    private LevelBtnScript levelButton = null!;

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", () => Dismiss());
        AddOnClickListener("LevelBtn", Celebrate);
        levelButton.SelectLevelIndex(LevelMapManager.NextLevel);
    }

    /// <summary>
    /// The calls run with no wait between them, so their order decides how the button ends up.
    /// </summary>
    private void Celebrate()
    {
        levelButton.SetPassLevel();
        levelButton.Unlocked(false);
        levelButton.SetBtnState(Illustrations.StarCount);
        levelButton.HideStar();
        levelButton.ClearRemark();
    }

    /// <summary>
    /// ModelRotate scales its node's first child, so the figure sits inside a group that keeps its
    /// width for drags.
    /// </summary>
    [WindowTemplate]
    private static Node Template(WorkbenchWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1140,
                Ribbon(Phrases.Get("dev/Workbench")),
                Group(Figure("Rigs/elf")).Named("Model").Sized(600, 420).With(new ModelRotate()).At(0, 230),
                Label(Phrases.Get("dev/drag_hint"), TextStyle.Body, 740).At(0, -30),
                Templates.Build("Map/LevelBtn").As(out window.levelButton).At(-200, -340),
                Templates.Build("Map/BtnManage").At(170, -350),
                CloseCross()));
}
