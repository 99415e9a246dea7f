/*
 * Wraps MapManage in a window and steps through its chapters. OnOpen binds the buttons by name, so
 * the names in Template and in the listeners must agree. The map always moves before ShowTitle
 * runs, because the title is read from the map's iMapIndex.
 */
namespace Brenlo.Screens;

/// <summary>Holds the paged map for the developer menu, with arrows from chapter to chapter.</summary>
public sealed class PagedMapWindow : UIWindowBase
{
    private MapManage map = null!;
    private Text title = null!;

    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", () => Dismiss());
        AddOnClickListener("PreviousChapter", () => Turn(-1));
        AddOnClickListener("NextChapter", () => Turn(1));
        map.iStart();
        ShowTitle();
    }

    private void Turn(int chapters)
    {
        // At the first or last chapter the index stays put, and GoMap shows that chapter afresh.
        map.GoMap(Math.Clamp(map.iMapIndex + chapters, 0, MapData.iMapCount - 1));
        ShowTitle();
    }

    /// <summary>
    /// Chapter index 0 is titled as number 1.
    /// </summary>
    private void ShowTitle() => title.Value = Phrases.Get("map/chapter", map.iMapIndex + 1);

    [WindowTemplate]
    private static Node Template(PagedMapWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1300,
                Ribbon(out window.title),
                Templates.Build("Map/MapManage").As(out window.map),
                MapManage.ArrowButton("PreviousChapter", pointsLeft: true, 110).At(-335, 270),
                MapManage.ArrowButton("NextChapter", pointsLeft: false, 110).At(335, 270),
                CloseCross()));
}
