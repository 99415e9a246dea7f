using System.Text.Json.Nodes;

namespace Brenlo.Data;

/// <summary>Which level is selected, and the definition of the one being played.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    private const int FirstSuffixedLevel = 101;

    private LevelDefinition? loaded;

    /// <summary>How likely a colour is to be drawn for the queue.</summary>
    public readonly record struct LevelObject(string key, int value);

    /// <summary>The selected level; -1 until one is selected.</summary>
    public int iNowSelectLevelIndex { get; private set; } = -1;

    /// <summary>The level being played; -1 before the first.</summary>
    public int iNowLevel { get; private set; } = -1;

    /// <summary>How many levels had been passed when this one began.</summary>
    public int iNowPassLevel { get; private set; } = -1;

    /// <summary>The level's moves, with those granted during play.</summary>
    public int AllBubbleCount { get; set; }

    /// <summary>The moves that the level starts with.</summary>
    public int InitBubbleCount { get; set; }

    /// <summary>How many elves must be freed.</summary>
    public int iLevelCount => loaded?.Targets ?? 0;

    public int iLevelType => loaded?.Type ?? 0;

    public int star1 => loaded?.StarScores[0] ?? 0;

    public int star2 => loaded?.StarScores[1] ?? 0;

    public int star3 => loaded?.StarScores[2] ?? 0;

    // The switches of the charge buckets; 1 is on.
    public int G1 => loaded?.Gang[0] ?? 0;

    public int G2 => loaded?.Gang[1] ?? 0;

    public int G3 => loaded?.Gang[2] ?? 0;

    public int G4 => loaded?.Gang[3] ?? 0;

    public int G5 => loaded?.Gang[4] ?? 0;

    public IReadOnlyList<LevelObject> gemSpawnChance => loaded?.SpawnChances ?? [];

    public IReadOnlyList<BubbleData> LTbubble => loaded?.Bubbles ?? [];

    public IReadOnlyList<BubbleData> LTBubbleTop => loaded?.TopLayers ?? [];

    public static string ResourcePath(int level) => $"Data/level/Level_{level}{(level >= FirstSuffixedLevel ? "_1" : "")}";

    /// <summary>
    /// Reads the bubble table and parses the first level, so that their code and data are ready before a level starts.
    /// </summary>
    public static void WarmUp()
    {
        _ = DataBubble.Instance;
        if (ResourceManager.Load<string>(ResourcePath(1)) is { Length: > 0 } text)
        {
            try
            {
                LevelDefinition.Parse(text);
            }
            catch (FormatException)
            {
                // Reported when the level is played.
            }
        }
    }

    public int GetNowSelectLevel() => iNowSelectLevelIndex;

    public void SetNowSelectLevel(int level)
    {
        if (level <= MapData.iMaxLevelID) iNowSelectLevelIndex = level;
    }

    public int GetNowLevel() => iNowLevel;

    public void SetNowLevel(int level) => iNowLevel = level;

    /// <summary>Starts the selected level for one life. A level that cannot be played is logged, and costs nothing.</summary>
    /// <remarks>The parameters have no effect: a level always comes from the resource store.</remarks>
    public bool LoadLevelData(bool bwww = false, JsonNode? www_dJsonData = null)
    {
        Log.Info($"==== Load level ===={iNowSelectLevelIndex}");
        var profile = UserData.Instance;
        iNowLevel = iNowSelectLevelIndex;
        iNowPassLevel = profile.GetPassLevel();
        MapData.Instance.bFirstInMap = false;
        profile.IsQuit = false;
        profile.BuyMoveCount = 0;
        profile.BuyMagicType = 0;

        loaded = Read(iNowLevel);
        InitBubbleCount = loaded?.Moves ?? 0;
        if (loaded is null) return false;
        AllBubbleCount = InitBubbleCount;
        profile.DelLoveCount(1);
        return true;
    }

    /// <summary>Whether a charge bucket, counted from 1, offers its skill. Level files have an unused third switch.</summary>
    public bool GetGangSkill(int iGangID) => iGangID switch
    {
        1 => G1 == 1,
        2 => G2 == 1,
        3 => G4 == 1,
        4 or 5 => G5 == 1,
        _ => false,
    };

    private static LevelDefinition? Read(int level)
    {
        var text = ResourceManager.Load<string>(ResourcePath(level));
        if (string.IsNullOrEmpty(text))
        {
            Log.Error(text is null ? "Invalid level !" : "Invalid level !!");
            return null;
        }
        try
        {
            return LevelDefinition.Parse(text);
        }
        catch (FormatException error)
        {
            Log.Error($"Invalid level {level}: {error.Message}");
            return null;
        }
    }
}
