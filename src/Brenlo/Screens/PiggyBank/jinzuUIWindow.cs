namespace Brenlo.Screens;

/// <summary>The piggy bank: the gold that wins have saved up, broken open for a rewarded video.</summary>
public sealed partial class jinzuUIWindow : StillWindow
{
    private const float PulseSeconds = 0.3f;
    private const float RewardDelay = 0.3f;
    private const float NewPigDelay = 0.5f;

    /// <summary>Whom the gold of a broken pig is owed through while it breaks.</summary>
    private const string BrokenPigLedger = "piggy";

    /// <summary>The pig that is being broken, while there is one.</summary>
    private Node? _GoumaiSkeletonObj;

    /// <summary>The dialog, and what takes its place while the pig breaks.</summary>
    private Node jinzuPanel = null!, jinzuBacj = null!;

    private Text goldNum = null!, Paytext = null!, Miaosu = null!, TitleText = null!;
    private Button PayButton = null!;
    private Image goldFill = null!;
    private Rig jinzuSkeleton = null!;

    public override bool IsBusy => _GoumaiSkeletonObj != null;

    public override void OnOpen()
    {
        InitUI();
        AddOnClickListener("CloseButton", OnClickClose);
        AddOnClickListener("BuyButton", OnPayJinzu);
    }

    /// <summary>Breaks the pig. Its gold is the player's from now on: the bank is emptied and the gold owed, in one save.</summary>
    public void PayBack()
    {
        if (_GoumaiSkeletonObj != null) return;
        jinzuPanel.Active = false;
        jinzuBacj.FadeIn();
        RecordManager.Together(() =>
        {
            Saved.PiggyBankBroken.Save(0);
            Ledger.Owe(BrokenPigLedger, new RewardType(RewardType.Gold, UserData.Instance.GetJinZhuGold()));
            UserData.Instance.ClearJinZhuGold();
        });
        _GoumaiSkeletonObj = GameObjectManager.CreateGameObject(BreakTemplate, jinzuBacj).At(0, 0);
        var rig = _GoumaiSkeletonObj.Require<Rig>();
        rig.Signalled += State_Event;
        rig.Play("jinzhu_goumai");
        _GoumaiSkeletonObj.Find("fx_jinzhu_goumai")!.Active = true;
    }

    private void InitUI()
    {
        _GoumaiSkeletonObj?.Destroy();
        _GoumaiSkeletonObj = null;
        jinzuBacj.Active = false;
        jinzuPanel.Appear();

        var gold = UserData.Instance.GetJinZhuGold();
        goldNum.Value = $"{gold}/{UserData.MaxJinZhuGold}";
        goldFill.FillAmount = (float)gold / UserData.MaxJinZhuGold;
        PayButton.SetAvailable(gold > 0);
        jinzuSkeleton.Play("jinzhu_appear", onComplete: () => jinzuSkeleton.Play("jinzhu_stand", loop: true));
        Paytext.Value = GameEntry.Caption("Piggybutton");
        Miaosu.Value = GameEntry.Caption("Piggyremark1");
        TitleText.Value = GameEntry.Caption("Piggytitle");
        TitleText.Node.Tween()
            .ScaleTo(1.3f, PulseSeconds, Ease.OutSine).Then()
            .ScaleTo(0.8f, PulseSeconds, Ease.InSine).Then()
            .ScaleTo(1, PulseSeconds, Ease.OutSine);
    }

    private void OnClickClose() => Dismiss();

    private void OnPayJinzu() => RewardedVideo.Ask("get_gold_window", PayBack);

    private void State_Event(string signal)
    {
        if (signal != "boom") return;
        _GoumaiSkeletonObj!.Find("fx_jinzhu_goumai_boom")!.Active = true;
        StartRoutine(GetReward());
    }

    private IEnumerator<Wait> GetReward()
    {
        yield return Wait.Seconds(RewardDelay);
        UIManager.RewardOwed(BrokenPigLedger);
        yield return Wait.Seconds(NewPigDelay);
        InitUI();
    }
}
