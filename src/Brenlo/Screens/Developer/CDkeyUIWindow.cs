/*
 * Adds gold, changes lives, moves progress to a chosen level or wipes the save, each from its own
 * row of one dialog. The template names each row's button and OnOpen ties a handler to that name,
 * so the two must match. Both number rows read their text through NumberIn, and a null from it
 * makes the handler return without a change. Progress and wiping end in a scene change; gold and
 * lives do not.
 */
using System.Globalization;

namespace Brenlo.Screens;

/// <summary>The cheat window: sets gold, lives ("tili") and progress, and wipes the saved game.</summary>
public sealed class CDkeyUIWindow : UIWindowBase
{
    private const int GoldGift = 10000;

    private InputField levelText = null!, tiliText = null!;

    public override void OnOpen()
    {
        AddOnClickListener("Close", () => Dismiss(isPlayAnim: false));
        AddOnClickListener("CoinSure", () => UserData.Instance.AddUserGold(GoldGift));
        AddOnClickListener("tiliSure", ChangeLives);
        AddOnClickListener("LevelSure", SetProgress);
        AddOnClickListener("DataSure", WipeRecords);
    }

    /// <summary>Makes the levels up to this one passed with three stars.</summary>
    public static void PassLevels(int level)
    {
        UserData.Instance.SetPassLevel(level);
        MapData.Instance.InitMapData();
        // Groups the star writes into one save: level 40 sets levels 1 to 40 here.
        RecordManager.Together(() =>
        {
            for (var passed = 1; passed <= level; passed++) UserData.Instance.SetBestStars(passed, Illustrations.StarCount);
        });
        // The map set is one below what the lookup returns, so a result of 3 sets 2.
        MapData.Instance.SetNowMapID(MapData.Instance.GetMapForLevelID(level) - 1);
    }

    /// <summary>
    /// A leading sign is accepted, so "-5" gives -5; empty text or letters give null.
    /// </summary>
    private static int? NumberIn(InputField input) =>
        int.TryParse(input.Value, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void WipeRecords()
    {
        RecordManager.CleanAllRecord();
        GameEntry.ChangeScene(GameEntry.MainScene);
    }

    private void ChangeLives()
    {
        if (NumberIn(tiliText) is not { } lives) return;
        // "-3" takes three lives, as the sign is turned before the call; 0 goes to AddLoveCount.
        if (lives < 0) UserData.Instance.DelLoveCount(-lives);
        else UserData.Instance.AddLoveCount(lives);
    }

    private void SetProgress()
    {
        // Null, 0 and negative numbers all fail the pattern, and level has a value only past this
        // line.
        if (NumberIn(levelText) is not (>= 1 and var level)) return;
        PassLevels(level);
        GameEntry.ChangeScene(GameEntry.LevelScene);
    }

    [WindowTemplate]
    private static Node Template(CDkeyUIWindow window) =>
        Window(window, UIType.Normal,
            Dialog(1000,
                Ribbon(Phrases.Get("dev/Cheats")),
                Column(16,
                    Cheat("Icon/coin", Label($"{GoldGift}", TextStyle.Heading, 240), "CoinSure", ButtonLook.Green),
                    Cheat("Icon/heart", NumberField("LivesField", out window.tiliText), "tiliSure", ButtonLook.Green),
                    Cheat("Icon/star", NumberField("LevelField", out window.levelText), "LevelSure", ButtonLook.Green),
                    Cheat("Map/Buttons/dev", Label(Phrases.Get("dev/saved_game"), TextStyle.Body, 240, 110),
                        "DataSure", ButtonLook.Red))
                    .At(0, -50),
                CloseCross("Close")));

    /// <summary>
    /// The button's name is also its caption key: "CoinSure" reads "dev/CoinSure".
    /// </summary>
    private static Node Cheat(string icon, Node value, string button, ButtonLook look) =>
        Sheet(760, 160,
            Pic(icon, 104).At(-300, 0),
            value.At(-100, 0),
            TextButton(button, look, Phrases.Get($"dev/{button}"), 310, 112).At(205, 0));

    /// <summary>Short, so that no number that fits can overflow a count or fill the disk with stars.</summary>
    private static Node NumberField(string name, out InputField input) => Field(out input, 240, maxLength: 4).Named(name);
}
