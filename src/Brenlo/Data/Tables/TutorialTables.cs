namespace Brenlo.Data;

/// <summary>The lessons' texts in English.</summary>
public sealed class DataGuidEN : GameTable<DataGuidEN, GuidKey, GuidType>;

/// <summary>The lessons' texts in Chinese.</summary>
public sealed class DataGuidZH : GameTable<DataGuidZH, GuidKey, GuidType>;

/// <summary>The levels that teach something.</summary>
public enum GuidKey
{
    level1, level2, level3, level4, level5, level6, level7, level8, level9, level10, level11, level12, level13, level14,
    level15, level16, level17, level18, level19, level20, level21, level24, level25,
    level31, level41, level51, level56, level61, level71, level76, level81, level86, level91, level101, level111,
}

public enum GuidType { level, text1, text2 }
