namespace Brenlo.Screens;

/// <summary>The chest: the wins that it still needs or, when it is full, its opening. It credits its six boxes itself.</summary>
public sealed partial class ChestUIWindow : UIWindowBase
{
    private const string BoxSignal = "light_star1";
    private const int Boxes = ChestProgress.Boxes;

    private readonly ChestBox[] BoxObj = [.. Enumerable.Range(0, Boxes).Select(_ => new ChestBox())];
    private readonly Node[] baoxiang_light = new Node[Boxes];

    /// <summary>The next box to open; past the last when there is none.</summary>
    private int count = Boxes;

    /// <summary>What the boxes hold, as the chest drew it when it filled.</summary>
    private IReadOnlyList<RewardType> contents = [];

    private Node ChestCloseObj = null!, ChestOpenObj = null!;
    private Text CenterText = null!, TitleText = null!, ContineText = null!, ClaimText = null!, progressText = null!;
    private Image progressFill = null!;
    private Rig baoxiang = null!;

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

    private static void SaveData()
    {
        ChestProgress.StartNextChest();
        GlobalEvent.DispatchEvent(GameEventEnum.UIFlushChane);
    }

    private void InitUI()
    {
        TitleText.Value = GameEntry.Caption("ChestTitle");
        ContineText.Value = GameEntry.Caption("ChestOK");
        ClaimText.Value = GameEntry.Caption("ChestClaim");
        CenterText.Value = GameEntry.Caption("ChestClose", ChestProgress.Needed - ChestProgress.Count);
        ChestBar.Show(progressFill, progressText);
        ChestCloseObj.Active = !ChestProgress.IsFull;
        ChestOpenObj.Active = ChestProgress.IsFull;
        if (ChestProgress.IsFull) StartOpening();
    }

    private void StartOpening()
    {
        count = 0;
        contents = ChestProgress.Contents;
        foreach (var box in BoxObj) box.Hide();
        foreach (var light in baoxiang_light) light.Active = false;
        baoxiang.Play("open", onComplete: () => baoxiang.Play("opened", loop: true));
    }

    private void State_Event(string signal)
    {
        if (signal != BoxSignal || count == Boxes) return;
        baoxiang_light[count].Active = true;
        AudioPlayManager.PlaySFX2D("ui_reward");
        CheckReward(count++);
    }

    /// <summary>A chest that is left half opened still pays in full, and only once.</summary>
    private void PayRest()
    {
        while (count < Boxes) CheckReward(count++);
    }

    /// <summary>Opens a box, and credits it unless a kill came after it was credited before.</summary>
    private void CheckReward(int index) => RecordManager.Together(() =>
    {
        BoxObj[index].Show();
        BoxObj[index].Fill(contents[index]);
        if (index < ChestProgress.BoxesPaid) return;
        ChestProgress.BoxesPaid = index + 1;
        contents[index].Credit();
        if (index == Boxes - 1) SaveData();
    });

    private void CloseButton()
    {
        PayRest();
        Dismiss();
    }

    private void ClaimButton() => Dismiss(isPlayAnim: false);
}
