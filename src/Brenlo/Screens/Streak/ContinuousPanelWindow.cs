namespace Brenlo.Screens;

/// <summary>Tells the player on the map what the win streak is and where it stands.</summary>
public sealed partial class ContinuousPanelWindow : UIWindowBase
{
    private ContinuousItemArranger arranger = null!;
    private Text mHint = null!;
    private Text mTitle = null!;
    private Text mConfirm = null!;

    public override void OnOpen()
    {
        arranger.Init();
        mHint.Value = GameEntry.Caption("ContinuousPanelHint");
        mTitle.Value = GameEntry.Caption("ContinuousPanelTitle");
        mConfirm.Value = GameEntry.Caption("Confirm");
    }

    public void OnConfirm() => Dismiss();
}
