namespace Brenlo.Screens;

/// <summary>The chest: the wins that it still needs or, when it is full, its opening. It credits its six boxes itself.</summary>
public sealed partial class ChestUIWindow : UIWindowBase
{
    private const string BoxSignal = "light_star1";

    /// <summary>What the chest that is being opened has not paid yet.</summary>
    private readonly Queue<RewardType> unpaid = new();

    public override void OnInit() => baoxiang.Signalled += State_Event;

    public override void OnOpen()
    {
        InitUI();
        AddOnClickListener("CloseButton", CloseButton);
        AddOnClickListener("ContinueButton", CloseButton);
        AddOnClickListener("ClaimButton", ClaimButton);
    }

    public override void OnClose() => PayRest();

    protected override void OnQuit() => PayRest();

    private void InitUI()
    {
        var isFull = ChestProgress.IsFull;
        TitleText.Value = GameEntry.Caption("ChestTitle");
        ContineText.Value = GameEntry.Caption("ChestOK");
        ClaimText.Value = GameEntry.Caption("ChestClaim");
        CenterText.Value = GameEntry.Caption("ChestClose", ChestProgress.Needed - ChestProgress.Count);
        progressText.Value = $"{ChestProgress.Count}/{ChestProgress.Needed}";
        progressFill.FillAmount = (float)ChestProgress.Count / ChestProgress.Needed;
        (ChestCloseObj.Active, ChestOpenObj.Active) = (!isFull, isFull);
        if (!isFull) return;

        foreach (var box in BoxObj) box.Hide();
        foreach (var reward in ChestLoot.Draw()) unpaid.Enqueue(reward);
        baoxiang.Play("open", onComplete: () => baoxiang.Play("opened", loop: true));
    }

    private void State_Event(string signal)
    {
        if (signal != BoxSignal || unpaid.Count == 0) return;
        AudioPlayManager.PlaySFX2D("ui_reward");
        CheckReward();
    }

    /// <summary>Opens and credits the next box.</summary>
    private void CheckReward()
    {
        var box = BoxObj[^unpaid.Count];
        var reward = unpaid.Dequeue();
        box.Show(reward);
        reward.Credit();
        if (unpaid.Count == 0) SaveData();
    }

    /// <summary>A chest that is left half opened still pays in full, and only once.</summary>
    private void PayRest()
    {
        while (unpaid.Count > 0) CheckReward();
    }

    private static void SaveData()
    {
        ChestProgress.StartNextChest();
        GlobalEvent.DispatchEvent(GameEventEnum.UIFlushChane);
    }

    private void CloseButton()
    {
        PayRest();
        Dismiss();
    }

    private void ClaimButton() => Dismiss(isPlayAnim: false);
}
