namespace Brenlo.Screens;

/// <summary>Sells one pack of a booster that is used inside a level.</summary>
public sealed partial class BuyGuangUIWindow : ShopWindow
{
    /// <summary>The boosters below this number are chosen before a level, and sold by <see cref="BuySkillWindow"/>.</summary>
    private const int FirstLevelBooster = 3;

    private Text TitleText = null!, SkillTypeNum = null!, EffectRes = null!, PriceText = null!;
    private Image SkillImage = null!, illustration = null!;

    private static int Booster => UserData.Instance.buySkillType;

    private static string TableRow => $"A{Booster}";

    private static int Price => DataSkillConfig.Instance.GetInt(TableRow, SkillConfigType.Price);

    private static int PackSize => DataSkillConfig.Instance.GetInt(TableRow, SkillConfigType.Count);

    public override void OnOpen()
    {
        base.OnOpen();
        AddOnClickListener("PayButton", OnPayBtn);
        InitUI();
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
        if (!AdGoldUIWindow.TryCharge(Price)) return;
        UserData.Instance.AddProps(Booster, PackSize);
        Dismiss();
        GameScene.Instance?.InitDaoju();
        ZolvoAppInteraction.GameLogEvent($"custom_buyGuangtype_{Booster}", "");
    }
}
