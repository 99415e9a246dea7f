/*
 * Ties two text tables to one shared set of keys and columns, so that a key finds the matching
 * text in either language. Each class only names its table: GameTable cuts "Data" from the class
 * name, so DataLanguageEN loads LanguageEN from the game-data folder. Rows are matched to
 * LanguageKey by position, so a key added, removed or moved in the enum needs the same change at
 * the same place in both tables.
 */
namespace Brenlo.Data;

/// <summary>The interface texts in English.</summary>
public sealed class DataLanguageEN : GameTable<DataLanguageEN, LanguageKey, LanguageType>;

/// <summary>The interface texts in Chinese.</summary>
public sealed class DataLanguageZH : GameTable<DataLanguageZH, LanguageKey, LanguageType>;

/// <summary>
/// Cells are paired with these columns from left to right. A row with fewer than two cells stops
/// the load with an exception, while cells after the second are dropped, so a text is cut at its
/// first comma.
/// </summary>
public enum LanguageType { Key, Text }

/// <summary>The rows of both language tables, in order.</summary>
public enum LanguageKey
{
    MapNameRemark1, MapNameRemark2, MapNameRemark3, MapNameRemark4, MapNameRemark5, MapNameRemark6, MapNameRemark7,
    MapNameRemark8, MapNameRemark9, MapNameRemark10, MapNameRemark11, MapNameRemark12, MapNameRemark13, MapNameRemark14,
    MapNameRemark15, MapNameRemark16, MapNameRemark17, MapNameRemark18, MapNameRemark19, MapNameRemark20, MapNameRemark21,
    MapNameRemark22, MapNameRemark23, MapNameRemark24, MapNameRemark25, MapNameRemark26, MapNameRemark27, MapNameRemark28,
    MapNameRemark29, MapNameRemark30, MapNameRemark31, MapNameRemark32, MapNameRemark33, MapNameRemark34, MapNameRemark35,
    MapNameRemark36, MapNameRemark37, MapNameRemark38, MapNameRemark39, MapNameRemark40, MapNameRemark41, MapNameRemark42,
    /// <summary>
    /// Counting starts after two header lines: MapNameRemark1 has the value 0 and comes from the
    /// third line, and BuyBubbleTtitle has the value 46 and comes from the 49th. The member's exact
    /// spelling is also the string by which a row is found, so renaming one breaks lookups by that
    /// string.
    /// </summary>
    MapNameRemark43, MapNameRemark44, MapNameRemark45, MapNameRemark46, BuyBubbleTtitle, BuyBubbleRemark1, BuyBubbleRemark2,
    BuyBubbleFree, BuyGangTypeRemark2, BuyGangTypeRemark1, BuyGangTypeRemark4, BuyGangTypeRemark3, BuyGangRemark1,
    BuyGangRemark2, BuyGangRemark3, BuyGangRemark4, BuyLivestitle, BuySkillTitle, BuySkillRemark1, BuySkillRemark2,
    BuySkillRemark3, BuySkillRemark5, BuySkillRemark6, BuySkillRemark4, GuideMaxNext, GuideMaxTitle, LoseUILevelTitle,
    LoseUILevelFailedText, LoseUILevelRestartText, PlayUILevelTitle, PlayUIAdGift, PlayUIAdLive, PlayUIRemark, PauseUITitle,
    PauseUI1, PauseUI2, PauseUI3, QuitGame1, QuitGame2, QuitGame3, QuitGame4, WinUI, SetUITitle, SetUI1, SetUI2, SetUI3,
    SetUI4, BubbleBuyTipText, SigninUItitle, SigninUIremark, SigninUI1, SigninUI2, SigninUI3, SigninUI4, SigninUI5, SigninUI6,
    SigninUI7, SigninButton, BuyLives, BuyLives1, BuyLives2, BuyLives3, BuyLives4, Shoptitle, Giftpackage1, Giftpackage2,
    Giftpackage3, Giftpackage4, Giftpackage5, Giftpackage6, ShopRemark1, ShopRemark2, Turntabletitle, Turntableremark,
    Turntablebutton, Piggytitle, Piggyremark1, Piggyremark2, Piggybutton, CurrerLevel, Setting, Sign, Lotter, ChestClose,
    ChestTitle, ChestOK, ChestClaim, ChestOpen, KillBubble1, KillBubble2, KillBubble3, KillBubble4, KillBubble5, KillBubble6,
    KillBubble7, KillBubble8, KillBubble9, WinReward, ContinuousWinHint1, ContinuousWinHint2, ContinuousWinLoseHint,
    ContinuousPanelHint, ContinuousButton, Confirm, ContinuousPanelTitle, HalfHourUnlimitedLivesFree,
    HalfHourUnlimitedLivesTmr, HalfHourUnlimitedLivesHint, GoldText, OpenForFree, PropText,
}
