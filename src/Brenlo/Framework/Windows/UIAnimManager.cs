/*
 * Gives the three window animations one course. Each start method pairs the window's own animation
 * with a completion and passes both to Run, which starts the animation as a routine on the window.
 * The animation itself has to invoke the completion it is handed; without that call the status
 * never settles and the caller's callback never runs.
 */
namespace Brenlo.Framework;

/// <summary>Runs the windows' enter, pause and exit animations and what follows each.</summary>
public sealed class UIAnimManager : Component
{
    private delegate IEnumerator<Wait> Animation(UIAnimCallBack complete, UICallBack? callBack, params object[] objs);

    public void StartEnterAnim(UIWindowBase window, UICallBack? callBack, params object[] objs) =>
        Run(window, UIEvent.OnStartEnterAnim, window.EnterAnim,
            Completion(UIEvent.OnCompleteEnterAnim, window.OnCompleteEnterAnim, WindowStatus.Open), callBack, objs);

    public void StartPauseAnim(UIWindowBase window, UICallBack? callBack, params object[] objs) =>
        Run(window, UIEvent.OnStartPauseAnim, window.PauserAnim,
            Completion(UIEvent.OnCompletePauseAnim, window.OnCompletePauserAnim, WindowStatus.Pause), callBack, objs);

    public void StartExitAnim(UIWindowBase window, UICallBack? callBack, params object[] objs) =>
        Run(window, UIEvent.OnStartExitAnim, window.ExitAnim,
            Completion(UIEvent.OnCompleteExitAnim, window.OnCompleteExitAnim, WindowStatus.Close), callBack, objs);

    private static void Run(
        UIWindowBase window, UIEvent start, Animation animation, UIAnimCallBack complete, UICallBack? callBack, object[] objs)
    {
        // Stopped first, so that an interrupted animation cannot complete later and overwrite the
        // status set by the new one.
        window.StopAnimation();
        UISystemEvent.Dispatch(window, start);
        window.StartRoutine(animation(complete, callBack, objs));
    }

    private static UIAnimCallBack Completion(UIEvent announcement, Action hook, WindowStatus status) =>
        (window, callBack, objs) =>
        {
            UISystemEvent.Dispatch(window, announcement);

            // Guarded apart: if a failing hook skipped the rest, a closing window would block its layer for good.
            Log.Guard(hook);
            // Set before the callback, which therefore sees the settled status and may change it
            // again, as closing does when it re-enters the window underneath.
            window.windowStatus = status;
            Log.Guard(() => callBack?.Invoke(window, objs));
        };
}
