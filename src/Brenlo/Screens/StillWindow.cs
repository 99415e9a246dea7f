/*
 * Replaces the enter, pause and exit animations with one routine that reports completion and ends
 * without a single wait.
 */
namespace Brenlo.Screens;

/// <summary>A window that does not slide: it is open, paused and closed at once.</summary>
public abstract class StillWindow : UIWindowBase
{
    public override IEnumerator<Wait> EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs) =>
        AtOnce(l_animComplete, l_callBack, objs);

    public override IEnumerator<Wait> PauserAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs) =>
        AtOnce(l_animComplete, l_callBack, objs);

    public override IEnumerator<Wait> ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs) =>
        AtOnce(l_animComplete, l_callBack, objs);

    /// <summary>
    /// As an iterator it does nothing when called; the completion callback runs once the returned
    /// routine is first advanced.
    /// </summary>
    private IEnumerator<Wait> AtOnce(UIAnimCallBack complete, UICallBack? callBack, object[] objs)
    {
        complete(this, callBack, objs);
        yield break;
    }
}
