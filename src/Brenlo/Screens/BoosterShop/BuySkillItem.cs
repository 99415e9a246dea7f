namespace Brenlo.Screens;

/// <summary>One offer of <see cref="BuySkillWindow"/>: so many boosters at the price in that column.</summary>
public sealed class BuySkillItem(int count, SkillPriceType priceColumn) : Component
{
    private Image SkillIcon = null!;
    private Text GoldNum = null!;
    private int booster;

    private int Price => DataSkillPrice.Instance.GetInt((SkillPriceKey)booster, priceColumn);

    public void InitBuySkill(int buySkillType)
    {
        booster = buySkillType;
        SkillIcon.Picture = Resources.Picture($"Icon/booster_{booster}");
        GoldNum.Value = $"{Price}";
    }

    internal Node Template() =>
        Card(750, 180,
            Pic(null, 132).As(out SkillIcon).At(-270, 4),
            Label($"x{count}", TextStyle.Prize, 170).At(-100, 4),
            GreenButton($"Buy{count}", out GoldNum, width: 310, height: 120, icon: "Icon/coin").OnTap(ClickPay).At(195, 2))
            .With(this);

    private void ClickPay()
    {
        // The row can still be tapped while its window slides away.
        if (UIManager.GetUI<BuySkillWindow>() is not { } window || !AdGoldUIWindow.TryCharge(Price)) return;
        UIManager.Reward([new RewardType(RewardType.FirstBooster + booster, count)]);
        window.Dismiss();
    }
}
