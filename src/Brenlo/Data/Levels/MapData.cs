namespace Brenlo.Data;

/// <summary>The division of the levels into the map's chapters, and the chapter that the player has reached.</summary>
public sealed class MapData : Singleton<MapData>
{
    public const int iMaxLevelID = 1100;
    public const int iMapCount = 34;

    private const string ChapterKey = "iNowMapID";

    public MapData()
    {
        LMapBtnCount = [5, 10, 15, 20, .. Enumerable.Repeat(35, iMapCount - 4)];
        LMapStarBtnID = [.. Enumerable.Range(0, iMapCount).Select(chapter => LMapBtnCount.Take(chapter).Sum())];
    }

    /// <summary>How many levels each chapter has.</summary>
    public IReadOnlyList<int> LMapBtnCount { get; }

    /// <summary>How many levels come before each chapter.</summary>
    public IReadOnlyList<int> LMapStarBtnID { get; }

    /// <summary>The last level of the chapter before each one: the same numbers as <see cref="LMapStarBtnID"/>.</summary>
    public IReadOnlyList<int> LMapEndBtnID => LMapStarBtnID;

    /// <summary>The current chapter, counted from 0.</summary>
    public int iNowMapID { get; private set; }

    /// <summary>No level has been started since the launch.</summary>
    public bool bFirstInMap { get; set; } = true;

    /// <summary>Brings the stored chapter in line with the passed levels, and loads it.</summary>
    public void InitMapData()
    {
        try
        {
            var passed = UserData.Instance.GetPassLevel();
            if (passed != 0 && passed + 1 < iMaxLevelID) SaveChapter(GetMapForLevelID(passed + 1) - 1);
        }
        catch (ArgumentOutOfRangeException error)
        {
            Log.Error($"InitLevel_Map error = {error}");
        }
        SetLevelMap();
        iNowMapID = RecordManager.GetIntRecord(Records.LevelData, ChapterKey);
    }

    /// <summary>The chapter of a level, counted from 1.</summary>
    public int GetMapForLevelID(int indexLevel)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(indexLevel, 1);
        return LMapStarBtnID.Count(levelsBefore => levelsBefore < indexLevel);
    }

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

    private static void SaveChapter(int chapter) => RecordManager.SaveRecord(Records.LevelData, ChapterKey, chapter);
}
