namespace Brenlo.App;

/// <summary>
/// What the game cannot start without, as paths in its content folder. Without one of them a level would never become
/// ready, or a window would fail to open, well after the start.
/// </summary>
public static class CoreContent
{
    /// <summary>The first marks the content folder.</summary>
    public static IReadOnlyList<string> Paths { get; } =
    [
        "Kit",
        DataBubble.FileName, DataLanguageEN.FileName, DataLanguageZH.FileName, DataGuidEN.FileName, DataGuidZH.FileName,
        DataChestBox.FileName, DataSignmap7.FileName, Datazhuanpan.FileName, DataPayGold.FileName,
        DataSkillConfig.FileName, DataSkillPrice.FileName, DatalevelTypeAndRemark.FileName,

        // The cash layer's texts, in every language.
        .. Files(".txt", "ZolvoLocalization/english", "ZolvoLocalization/hindi", "ZolvoLocalization/chinese"),
        .. Files(".json", "localization-en", "localization-cn", "en/localization", "cn/localization"),
        .. Files(".csv", "en/NewbWithdrawDes", "cn/NewbWithdrawDes"),
    ];

    private static IEnumerable<string> Files(string extension, params string[] resources) =>
        resources.Select(resource => resource + extension);
}
