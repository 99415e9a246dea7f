/*
 * Shows the streak and waits for a tap. OnOpen resets the timer and the closing flag and lays out
 * as many flames as there are wins; Update then counts the time and hands over to WinPanelUI.
 */
namespace Brenlo.Screens;

/// <summary>The win streak after a won level. After a second for each win, a tap leads on to the bonus panel.</summary>
public sealed partial class ContinousWinWindow : UIWindowBase
{
    private const float ItemSpacing = 100;
    private const float ItemY = -313;

    private readonly Node[] mNextLevelItems = new Node[UserData.MaxStreak];
    private ContinuousItemArranger arranger = null!;
    private Text mTapHint = null!;
    private Text mRewardHint0 = null!;
    private Text mRewardHint1 = null!;
    private float fTimer;
    private bool bClose;

    private static int Streak => ContinuousItemArranger.gSequenceCount;

    public override void OnOpen()
    {
        arranger.Init();
        fTimer = 0;
        bClose = false;
        mTapHint.Value = GameEntry.Caption("LoseUILevelRestartText");
        mTapHint.Node.FadeIn(delay: Streak);
        mRewardHint0.Node.Active = mRewardHint1.Node.Active = Streak > 0;
        mRewardHint0.Value = GameEntry.Caption("ContinuousWinHint1");
        mRewardHint1.Value = GameEntry.Caption("ContinuousWinHint2");
        foreach (var (index, item) in mNextLevelItems.Index())
        {
            item.Active = index < Streak;
            // Centres the row on x = 0: three wins give -100, 0 and 100, two give -50 and 50.
            item.Position = new Vector2(ItemSpacing * (index - (Streak - 1) / 2f), ItemY);
        }
    }

    protected override void Update()
    {
        fTimer += Time.Delta;
        // A tap that comes too early is dropped, not kept for later. bClose lets the hand-over
        // happen only once per opening.
        if (bClose || !Input.Pressed || fTimer <= Streak) return;
        bClose = true;
        Scene.Find<WinPanelUI>()?.SlideIn();
        Dismiss();
    }
}
