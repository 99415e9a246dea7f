/*
 * Shows the selected level's remark for a second, then leaves without any input. OnOpen fills the
 * text and starts CloseUI, which dismisses the window; ExitAnim then slides it one screen height
 * down.
 */
namespace Brenlo.Screens;

/// <summary>The banner that names a level's goal. Play begins when it has slid away.</summary>
public sealed partial class ReadyGoUIWindow : UIWindowBase
{
    private const float ShowSeconds = 1;
    private const float SlideSeconds = 0.3f;

    private Text RemarkText = null!;

    public override void OnOpen()
    {
        var level = new LevelKey('a', LevelManager.Instance.GetNowSelectLevel());
        var remark = DatalevelTypeAndRemark.Instance.GetContentByKeyAndType(level, levelTypeAndRemarkType.sRemark);
        RemarkText.Value = GameEntry.Caption("PlayUIRemark", remark);
        StartRoutine(CloseUI());
    }

    /// <summary>
    /// The routine itself ends at once. The tween's callback finishes the job, reporting the exit
    /// as complete before it calls ReadyGoEnd, which is skipped when there is no game scene.
    /// </summary>
    public override IEnumerator<Wait> ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        Node.Tween().MoveTo(0, -Screen.Height, SlideSeconds, Ease.InQuad).OnComplete(() =>
        {
            l_animComplete(this, l_callBack, objs);
            GameScene.Instance?.ReadyGoEnd();
        });
        yield break;
    }

    private IEnumerator<Wait> CloseUI()
    {
        yield return Wait.Seconds(ShowSeconds);
        Dismiss();
    }
}
