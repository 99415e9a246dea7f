namespace Brenlo.Screens;

/// <summary>One offer of <see cref="BuySkillWindow"/>.</summary>
public sealed class BuySkillItem : Component
{
    /// <summary>Row by row: how many boosters it sells, and the column of their price.</summary>
    public static readonly IReadOnlyList<(int Count, SkillPriceType Price)> Offers =
        [(1, SkillPriceType.numb1), (3, SkillPriceType.numb3), (9, SkillPriceType.numb9)];

    private Image SkillIcon = null!;
    private Text SkillCount = null!, GoldNum = null!;
    private int price;

    /// <summary>How many boosters the row sells.</summary>
    private int _index;

    private static int Booster => UserData.Instance.buySkillType;

    public void InitBuySkill(int index)
    {
        SkillIcon.Picture = Resources.Picture($"Icon/booster_{Booster}");
        _index = Offers[index].Count;
        price = DataSkillPrice.Instance.GetInt((SkillPriceKey)Booster, Offers[index].Price);
        SetSkillNum(_index, price);
    }

    internal Node Template(int index) =>
        Card(750, 180,
            Pic(null, 132).As(out SkillIcon).At(-270, 4),
            Label(out SkillCount, TextStyle.Prize, 170).At(-100, 4),
            GreenButton($"Buy{Offers[index].Count}", out GoldNum, width: 310, height: 120, icon: "Icon/coin")
                .OnTap(ClickPay).At(195, 2))
            .With(this);

    private void SetSkillNum(int count, int gold)
    {
        SkillCount.Value = $"x{count}";
        GoldNum.Value = $"{gold}";
    }

    private void ClickPay()
    {
        // The row can still be tapped while its window slides away.
        if (UIManager.GetUI<BuySkillWindow>() is not { } window) return;
        var boosters = new RewardType(RewardType.FirstBooster + Booster, _index);
        if (AdGoldUIWindow.TryCharge(price, () => UIManager.Reward([boosters]))) window.Dismiss();
    }
}
