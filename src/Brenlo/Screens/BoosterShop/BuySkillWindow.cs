namespace Brenlo.Screens;

/// <summary>Sells one, three or nine of a booster that is chosen before a level.</summary>
public sealed partial class BuySkillWindow : ShopWindow
{
    private readonly BuySkillItem[] BuySkillList =
        [new(1, SkillPriceType.numb1), new(3, SkillPriceType.numb3), new(9, SkillPriceType.numb9)];

    public override void OnOpen()
    {
        base.OnOpen();
        var booster = UserData.Instance.buySkillType;
        CenterBG.Picture = Resources.Picture($"BoosterShop/scene_{booster}");
        Title.Value = GameEntry.Caption("BuySkillTitle");
        CenterText.Value = GameEntry.Caption($"BuySkillRemark{booster + 1}");
        foreach (var row in BuySkillList) row.InitBuySkill(booster);
    }
}
