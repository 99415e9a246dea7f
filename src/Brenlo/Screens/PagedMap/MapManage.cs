/*
 * Runs the paged map. iStart binds the paging and play buttons and then calls GoMap with the
 * chapter of the next level. GoMap draws the picture, lets InitMapNode work out the chapter's
 * level range and page count, and moves on to the next level's page if that chapter holds it. Page
 * changes all go through GoToPage, which relabels the same five buttons instead of making new
 * ones.
 */
namespace Brenlo.Screens;

/// <summary>The map chapter by chapter: a picture, and the chapter's levels a page at a time.</summary>
public sealed partial class MapManage : Component
{
    private const int PageSize = 5;
    private const float OpenLevelSeconds = 0.5f;

    private readonly LevelButton[] lstBtnNode =
        [.. Enumerable.Range(1, PageSize).Select(place => LevelButton.Create($"node{place}"))];

    private Image MapImage = null!;
    private Button btnCurrentNode = null!, btnPrevPage = null!, btnNextPage = null!;
    private Text nextLevelText = null!, txtPage = null!;
    private Node goMapNodeGroup = null!;
    /// <summary>
    /// First and last level of the chapter shown, both included; InitMapNode sets them, and the
    /// page calculations count from levelFrom.
    /// </summary>
    private int levelFrom, levelTo;
    /// <summary>
    /// Counted from 1, like the page number on the label.
    /// </summary>
    private int currentLevelPage = 1;
    private int totalPage = 1;

    public static MapManage? Instance { get => field.OrNull(); private set; }

    /// <summary>The chapter shown, counted from 0.</summary>
    public int iMapIndex { get; private set; }

    public static void PlayLevel(int level) => LevelMapManager.PlayLevel(level);

    /// <summary>The pause that the opening of a level would take.</summary>
    public static IEnumerator<Wait> IEOpenLevel()
    {
        yield return Wait.Seconds(OpenLevelSeconds);
    }

    /// <summary>Shows the page of the next level.</summary>
    public void iStart()
    {
        UserData.Instance.LoadNowPassLevelNumber();
        InitLevelInfo();
        GoMap(CalculateCurrentMapIndex(), binit: true);
    }

    /// <summary>Shows a chapter; one that the player has not reached is only a silhouette.</summary>
    /// <param name="binit">Has no effect.</param>
    public void GoMap(int iIndex, bool binit = false)
    {
        iMapIndex = iIndex;
        InitBG__Atlas();
        Log.Info($"iMapIndex:{iIndex}-iNowMapID:{MapData.Instance.iNowMapID}");

        // With iNowMapID at 2, chapters 0 to 2 appear in colour; chapter 3 is painted black and
        // loses its levels, arrows and page number.
        var isReached = MapData.Instance.iNowMapID >= iIndex;
        MapImage.Color = isReached ? Color.White : Color.Black;
        btnPrevPage.Node.Active = btnNextPage.Node.Active = txtPage.Node.Active = goMapNodeGroup.Active = isReached;

        InitMapNode();
        // Has to follow InitMapNode, which sets levelFrom and opens page 1. Other chapters stay on
        // that first page.
        if (iIndex == CalculateCurrentMapIndex()) GotoCurrentPlayingPage();
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// The subtraction turns the result into the index from 0 that GoMap expects.
    /// </summary>
    private static int CalculateCurrentMapIndex() => MapData.Instance.GetMapForLevelID(LevelMapManager.NextLevel) - 1;

    private void InitLevelInfo()
    {
        InitCurrentNode();
        btnPrevPage.SetHandler(PreviousPage);
        btnNextPage.SetHandler(NextPage);
    }

    /// <summary>
    /// The label and the tap share one reading of NextLevel, so the button plays the number it
    /// shows until iStart runs again.
    /// </summary>
    private void InitCurrentNode()
    {
        var next = LevelMapManager.NextLevel;
        Log.Info($"====== InitCurrentNode => iNextLevel:{next}");
        nextLevelText.Value = $"{next}";
        btnCurrentNode.SetHandler(() => PlayLevel(next));
    }

    /// <summary>
    /// Chapter 0 takes the picture map_01. The template gives the image size 0, so it needs its
    /// native size once the picture is set.
    /// </summary>
    private void InitBG__Atlas()
    {
        MapImage.Picture = AtlasManager.me.GetSprite($"map_{iMapIndex + 1:00}", AtlasType.mapImage);
        MapImage.SetNativeSize();
    }

    /// <summary>
    /// If LMapEndBtnID holds 20 for the chapter and LMapBtnCount 15, the levels run from 21 to 35
    /// and fill 3 pages.
    /// </summary>
    private void InitMapNode()
    {
        Log.Info($"==== [iMapIndex:{iMapIndex}]");
        levelFrom = MapData.Instance.LMapEndBtnID[iMapIndex] + 1;
        levelTo = MapData.Instance.LMapEndBtnID[iMapIndex] + MapData.Instance.LMapBtnCount[iMapIndex];
        Log.Info($"levelFrom:{levelFrom}-levelTo:{levelTo}");
        totalPage = (levelTo - levelFrom + 1) / PageSize;
        GoToPage(1);
    }

    /// <summary>
    /// With levelFrom 21, level 25 gives 5 / 5 = 1 and page 1, while level 26 gives 1.2 and rounds
    /// up to page 2. The cast to float keeps that fraction.
    /// </summary>
    private void GotoCurrentPlayingPage()
    {
        var fCurrentPage = (float)(LevelMapManager.NextLevel - levelFrom + 1) / PageSize;
        var page = (int)MathF.Ceiling(fCurrentPage);
        Log.Info($"===> GotoCurrentPlayingPage [fCurrentPage:{fCurrentPage.ToSaveString()}, page:{page}]");
        GoToPage(page);
    }

    /// <summary>
    /// On page 1 the limit holds, and the tap only draws the same page again.
    /// </summary>
    private void PreviousPage()
    {
        Log.Info("==== PreviousPage");
        GoToPage(Math.Max(currentLevelPage - 1, 1));
    }

    private void NextPage()
    {
        Log.Info("==== NextPage");
        GoToPage(Math.Min(currentLevelPage + 1, totalPage));
    }

    /// <summary>
    /// Page 2 of a chapter that starts at level 21 shows 21 + 5 * 1 + place, so levels 26 to 30.
    /// </summary>
    private void GoToPage(int page)
    {
        Log.Info($"==== GoToPage:{page}");
        currentLevelPage = page;
        var passed = UserData.Instance.GetPassLevel();
        foreach (var (place, button) in lstBtnNode.Index()) button.Show(levelFrom + PageSize * (page - 1) + place, passed);
        txtPage.Value = $"{page}/{totalPage}";
    }
}
