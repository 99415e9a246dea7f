namespace Brenlo.Screens;

/// <summary>Sells one pack of a booster that is used inside a level.</summary>
public sealed partial class BuyGuangUIWindow : ShopWindow
{
    /// <summary>The boosters below this number are chosen before a level, and sold by <see cref="BuySkillWindow"/>.</summary>
    private const int FirstLevelBooster = 3;

    private Text TitleText = null!, SkillTypeNum = null!, EffectRes = null!, PriceText = null!, PotNote = null!;
    private Node potNote = null!;
    private Image SkillImage = null!, illustration = null!;

    private static int Booster => UserData.Instance.buySkillType;

    private static string TableRow => $"A{Booster}";

    private static int Price => DataSkillConfig.Instance.GetInt(TableRow, SkillConfigType.Price);

    private static int PackSize => DataSkillConfig.Instance.GetInt(TableRow, SkillConfigType.Count);

    /// <summary>Opens the shop on a bucket's own booster, saying that the bucket is not full yet.</summary>
    public static void OpenForPot(int bucket, int booster)
    {
        UserData.Instance.BuyMagicType = bucket;
        UserData.Instance.buySkillType = booster;
        UIManager.OpenUIWindow<BuyGuangUIWindow>();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        AddOnClickListener("PayButton", OnPayBtn);
        InitUI();

        // A bucket's tap is told apart from a booster slot's for this opening only.
        potNote.Active = UserData.Instance.BuyMagicType != 0;
        UserData.Instance.BuyMagicType = 0;
        PotNote.Value = Phrases.Get("windows/pot_not_full");
    }

    private void InitUI()
    {
        UserData.Instance.buySkillType = Math.Max(Booster, FirstLevelBooster);
        illustration.Picture = Resources.Picture($"BoosterShop/scene_{Booster}");
        SkillImage.Picture = Resources.Picture($"Icon/booster_{Booster}");
        SkillTypeNum.Value = $"X{PackSize}";
        TitleText.Value = DataSkillConfig.Instance.GetText(TableRow, SkillConfigType.Name);
        EffectRes.Value = DataSkillConfig.Instance.GetText(TableRow, SkillConfigType.Effect);
        PriceText.Value = $"{Price}";
    }

    private void OnPayBtn()
    {
        if (!AdGoldUIWindow.TryCharge(Price, () => UserData.Instance.AddProps(Booster, PackSize))) return;
        Dismiss();
        GameScene.Instance?.InitDaoju();
        ZolvoAppInteraction.GameLogEvent($"custom_buyGuangtype_{Booster}", "");
    }
}
