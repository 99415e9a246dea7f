namespace Brenlo.Screens;

// What a win adds to the piggy bank ("jinzu") and to the chest ("baoxiang").
public sealed partial class WinPanelUI
{
    /// <summary>Whom the savings of new stars are owed through, from the moment the win is saved.</summary>
    public const string SavingsLedger = "savings";

    private const float PiggySpeed = 1.4f;

    /// <summary>The number that ends the name of each star's animation.</summary>
    private static readonly IReadOnlyList<int> FeedAnimations = [1, 3, 2];

    private Rig JinzuSkeleton = null!;
    private Text savingsText = null!;

    /// <summary>The star, from 1, whose gold is on its way into the piggy bank.</summary>
    private int index;

    private Node BaoixngBG = null!;
    private Node BoxCloseObj = null!;
    private Node BoxOpenObj = null!;
    private Text OpenText = null!;
    private Image SliderImage = null!;
    private Text SliderText = null!;

    /// <summary>Where a chest for a video would come; there is none, so it only waits.</summary>
    public static IEnumerator<Wait> ShowAdChest(float time)
    {
        yield return Wait.Seconds(time);
    }

    public void InitBaoXiang()
    {
        OpenText.Value = GameEntry.Caption("ChestOpen");
        BoxOpenObj.Active = ChestProgress.IsFull;
        BoxCloseObj.Active = !ChestProgress.IsFull;
        ChestBar.Show(SliderImage, SliderText);
    }

    public void OpenBaoxiang()
    {
        if (IsWin) UIManager.OpenUIWindow<ChestUIWindow>();
    }

    public void PlayJinzuSkeleton()
    {
        JinzuSkeleton.Node.Active = true;
        ShowSavings();
        JinzuSkeleton.TimeScale = PiggySpeed;
        JinzuSkeleton.Play("jinzhu_appear", onComplete: PlayNextJinzu);
    }

    /// <summary>The savings of new stars that are not in the piggy bank yet.</summary>
    private static int SavingsOwed => (int)Ledger.Owing(SavingsLedger, RewardType.Savings);

    private static void SaveStar() =>
        Ledger.Pay(SavingsLedger, new RewardType(RewardType.Savings, GameScene.WinGold.GoldPerNewStar));

    private void PlayNextJinzu()
    {
        index = Math.Max(index, BestStarsBefore + 1);
        if (index > EarnedStars)
        {
            JinZuEnd(playFX: true);
            return;
        }

        var full = Profile.GetJinZhuGold() >= UserData.MaxJinZhuGold;
        JinzuSkeleton.Play($"{(full ? "fx_feizhu_zuanshi_hit0" : "fx_jiesuan_zuanshi_ruguan0")}{FeedAnimations[index - 1]}");
    }

    private void ShowSavings() => savingsText.Value = $"{Profile.GetJinZhuGold()}/{UserData.MaxJinZhuGold}";

    private void State_Event(string name)
    {
        if (name == "end") StateEnd();
    }

    private void StateEnd()
    {
        SaveStar();
        ShowSavings();
        index++;
        PlayNextJinzu();
    }
}
