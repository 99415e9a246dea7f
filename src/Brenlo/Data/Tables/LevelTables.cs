namespace Brenlo.Data;

/// <summary>The key of a table that has a row for every level: a letter and the level's number.</summary>
public readonly record struct LevelKey(char Letter, int Level)
{
    public static IEnumerable<LevelKey> All(char letter) =>
        Enumerable.Range(1, MapData.iMaxLevelID).Select(level => new LevelKey(letter, level));

    public override string ToString() => $"{Letter}{Level}";
}

/// <summary>What each level's start banner says about its goal.</summary>
public sealed class DatalevelTypeAndRemark : GameTable<DatalevelTypeAndRemark, LevelKey, levelTypeAndRemarkType>
{
    public override IEnumerable<LevelKey> Keys => LevelKey.All('a');
}

public enum levelTypeAndRemarkType { id, sRemark }

/// <summary>Where each level stands on an overview of the map: chapter, place in the chapter, x and y.</summary>
public sealed class DataMapBtnConfig_min : GameTable<DataMapBtnConfig_min, LevelKey, MapBtnConfig_minType>
{
    public override IEnumerable<LevelKey> Keys => LevelKey.All('A');
}

public enum MapBtnConfig_minType { key, Pos1, Pos2, Pos3, Pos4 }

/// <summary>Button positions ("x|y") on map pages: a row a button, a column a page.</summary>
public sealed class DataMapBtnConfig : GameTable<DataMapBtnConfig, MapBtnConfigKey, MapBtnConfigType>;

public enum MapBtnConfigKey
{
    A1, A2, A3, A4, A5, A6, A7, A8, A9, A10, A11, A12, A13, A14, A15, A16, A17, A18, A19, A20, A21, A22, A23, A24, A25,
}

public enum MapBtnConfigType
{
    key, map1, map2, map3, map4, map5, map6, map7, map8, map9, map10, map11, map12, map13, map14, map15, map16, map17,
    map18, map19, map20, map21, map22, map23, map24, map25, map26, map27, map28, map29, map30, map31, map32, map33, map34,
    map35, map36, map37, map38, map39, map40, map41, map42, map43, map44, map45, map46,
}
