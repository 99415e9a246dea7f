/*
 * Shows the offers for the booster in UserData's buySkillType, which has to be set before the
 * window opens. Each row charges for its own pack and dismisses the window once paid.
 */
namespace Brenlo.Screens;

/// <summary>Sells one, three or nine of a booster that is chosen before a level.</summary>
public sealed partial class BuySkillWindow : ShopWindow
{
    private readonly BuySkillItem[] BuySkillList = [.. BuySkillItem.Offers.Select(_ => new BuySkillItem())];

    private Text Title = null!, CenterText = null!;
    private Image CenterBG = null!;

    private static int Booster => UserData.Instance.buySkillType;

    public override void OnOpen()
    {
        base.OnOpen();
        InitUI();
        InitLanguage();
    }

    private void InitUI()
    {
        CenterBG.Picture = Resources.Picture($"BoosterShop/scene_{Booster}");
        foreach (var (index, row) in BuySkillList.Index()) row.InitBuySkill(index);
    }

    private void InitLanguage()
    {
        Title.Value = GameEntry.Caption("BuySkillTitle");
        // The remarks count from 1 but the boosters from 0: booster 0 shows scene_0 with
        // BuySkillRemark1.
        CenterText.Value = GameEntry.Caption($"BuySkillRemark{Booster + 1}");
    }
}
