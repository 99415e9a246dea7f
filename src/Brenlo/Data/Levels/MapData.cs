namespace Brenlo.Data;

/// <summary>The division of the levels into the map's chapters, and the chapter that the player has reached.</summary>
public sealed class MapData : Singleton<MapData>
{
    public const int iMaxLevelID = 1100;
    public const int iMapCount = 34;


    /// <summary>The chapter of each level, counted from 1.</summary>
    private readonly Dictionary<int, int> dDataLevel_Map = [];

    /// <summary>How many levels each chapter has.</summary>
    public IReadOnlyList<int> LMapBtnCount { get; private set; } = [];

    /// <summary>How many levels come before each chapter.</summary>
    public IReadOnlyList<int> LMapStarBtnID { get; private set; } = [];

    /// <summary>The last level of the chapter before each one: the same numbers as <see cref="LMapStarBtnID"/>.</summary>
    public IReadOnlyList<int> LMapEndBtnID { get; private set; } = [];

    /// <summary>The current chapter, counted from 0.</summary>
    public int iNowMapID { get; private set; }

    /// <summary>No level has been started since the launch.</summary>
    public bool bFirstInMap { get; set; } = true;

    /// <summary>Builds the tables, brings the stored chapter in line with the passed levels, and loads it.</summary>
    public void InitMapData()
    {
        InitLMapBtnCount();
        InitLMapStarBtnID();
        InitLMapEndBtnID();
        InitLevel_Map();
        Log.Guard(SaveChapterOfNextLevel, "InitLevel_Map error = ");
        SetLevelMap();
        iNowMapID = Saved.Chapter.Read();
    }

    /// <summary>The chapter of a level, counted from 1.</summary>
    public int GetMapForLevelID(int indexLevel) => dDataLevel_Map[Math.Min(indexLevel, iMaxLevelID)];

    public int GetLevelStar(int iNumber) =>
        iNumber > UserData.Instance.GetPassLevel() ? 0 : UserData.Instance.GetBestStars(iNumber);

    public void SetNowMapID(int iNowMapid)
    {
        if (iNowMapid >= iMapCount) return;
        iNowMapID = iNowMapid;
        SaveChapter(iNowMapid);
    }

    /// <summary>After a win: moves on to the chapter of the following level, but never back.</summary>
    public void GoNextMap()
    {
        var chapter = GetMapForLevelID(LevelManager.Instance.iNowLevel + 1) - 1;
        if (chapter > iNowMapID) SetNowMapID(chapter);
    }

    /// <summary>Stores the last chapter once every level is passed.</summary>
    public void SetLevelMap()
    {
        if (UserData.Instance.GetPassLevel() >= iMaxLevelID) SaveChapter(iMapCount - 1);
    }

    /// <summary>Four short chapters, and then full ones.</summary>
    private void InitLMapBtnCount() => LMapBtnCount = [5, 10, 15, 20, .. Enumerable.Repeat(35, iMapCount - 4)];

    private void InitLMapStarBtnID() =>
        LMapStarBtnID = [.. Enumerable.Range(0, iMapCount).Select(chapter => LMapBtnCount.Take(chapter).Sum())];

    private void InitLMapEndBtnID() => LMapEndBtnID = LMapStarBtnID;

    private void InitLevel_Map()
    {
        foreach (var (index, levels) in LMapBtnCount.Index())
        {
            for (var place = 1; place <= levels; place++) dDataLevel_Map[LMapStarBtnID[index] + place] = index + 1;
        }
    }

    private void SaveChapterOfNextLevel()
    {
        var passed = UserData.Instance.GetPassLevel();
        if (passed != 0 && passed + 1 < iMaxLevelID) SaveChapter(GetMapForLevelID(passed + 1) - 1);
    }

    private static void SaveChapter(int chapter) => Saved.Chapter.Save(chapter);
}
