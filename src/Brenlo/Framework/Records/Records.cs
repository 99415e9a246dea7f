namespace Brenlo.Framework;

/// <summary>The names of the game's records.</summary>
public static class Records
{
    /// <summary>The profile: gold, lives, chests, the wheel.</summary>
    public const string UserData = "UserData";

    /// <summary>Progress: passed levels, stars, boosters, the sign-in.</summary>
    public const string LevelData = "LevelData";

    /// <summary>Which levels have been won once.</summary>
    public const string WinData = "WinData";

    /// <summary>The volumes.</summary>
    public const string GameSettingData = "GameSettingData";
}
