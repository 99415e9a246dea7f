namespace Brenlo.Framework;

/// <summary>The layers of windows, from back to front.</summary>
public enum UIType { GameUI, Fixed, Normal, TopBar, PopUp }

public enum WindowStatus { Create, Open, Close, OpenAnim, CloseAnim, Pause, Hide }

public delegate void UICallBack(UIWindowBase window, params object[] objs);

/// <summary>What an animation routine calls when its motion ends.</summary>
public delegate void UIAnimCallBack(UIWindowBase window, UICallBack? callBack, params object[] objs);

/// <summary>A window of <see cref="UIManager"/>. It slides in from above, and out below when it is covered or closed.</summary>
public abstract class UIWindowBase : UIBase, IPopup
{
    private const float EnterSeconds = 0.25f;
    private const float PauseSeconds = 0.3f;
    private const float ExitSeconds = 0.35f;

    private readonly HashSet<Enum> m_EventNames = [];

    public string cameraKey { get; set; } = "";

    public UIType m_UIType { get; set; }

    public WindowStatus windowStatus { get; set; }

    /// <summary>The dimming behind the window.</summary>
    public Node m_bgMask { get; set; } = null!;

    /// <summary>The content, which the animations move.</summary>
    public Node m_uiRoot { get; set; } = null!;

    public virtual bool IsBusy => false;

    public virtual void OnOpen() { }

    public virtual void OnClose() { }

    public virtual void OnHide() { }

    public virtual void OnShow() { }

    public virtual void OnRefresh() { }

    public virtual IEnumerator<Wait> EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        m_bgMask.Active = true;
        FadeMask(0, 1, EnterSeconds);
        m_uiRoot.LocalPosition = new Vector2(Node.LocalPosition.X, 2 * Screen.Height);
        m_uiRoot.Tween().MoveTo(0, 0, EnterSeconds).OnComplete(() => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    public virtual void OnCompleteEnterAnim() { }

    public virtual IEnumerator<Wait> PauserAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        m_bgMask.Active = false;
        m_uiRoot.Tween().MoveTo(0, -2 * Screen.Height, PauseSeconds).OnComplete(() => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    public virtual void OnCompletePauserAnim() { }

    public virtual IEnumerator<Wait> ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, params object[] objs)
    {
        FadeMask(m_bgMask.Opacity, 0, ExitSeconds);
        m_uiRoot.Tween().MoveTo(0, -2 * Screen.Height, ExitSeconds).OnComplete(() => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    public virtual void OnCompleteExitAnim() { }

    public virtual void Show() => Node.Active = true;

    public virtual void Hide() => Node.Active = false;

    public void Refresh(params object[] args)
    {
        UISystemEvent.Dispatch(this, UIEvent.OnRefresh);
        OnRefresh();
    }

    /// <summary>Refreshes the window on that event until it closes.</summary>
    public void AddEventListener(Enum l_Event)
    {
        if (m_EventNames.Add(l_Event)) AddEventListener(l_Event, Refresh);
    }

    public override void RemoveAllListener()
    {
        base.RemoveAllListener();
        m_EventNames.Clear();
    }

    /// <summary>Closes the window, unless it is closing already.</summary>
    public void Dismiss(bool isPlayAnim = true)
    {
        if (UIManager.IsOpen(this)) UIManager.CloseUIWindow(this, isPlayAnim);
    }

    /// <summary>The shorter entrance of a window that hangs from the top of the screen.</summary>
    protected IEnumerator<Wait> DropTo(float restY, UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs)
    {
        m_bgMask.Active = true;
        m_uiRoot.LocalPosition = new Vector2(Node.LocalPosition.X, Screen.Height);
        m_uiRoot.Tween().MoveTo(0, restY, EnterSeconds).OnComplete(() => l_animComplete(this, l_callBack, objs));
        yield break;
    }

    /// <summary>Ends the running animation without its completion, so that it cannot undo the one that follows.</summary>
    internal void StopAnimation()
    {
        Node.KillTweens();
        m_uiRoot.KillTweens();
        m_bgMask.KillTweens();
        m_bgMask.Opacity = 1;
    }

    /// <summary>Windows that follow each other on a layer hand the dimming over without a flicker.</summary>
    private void FadeMask(float from, float to, float seconds)
    {
        if (UIManager.GetUICount(m_UIType) > 1) return;
        m_bgMask.Opacity = from;
        m_bgMask.Tween().FadeTo(to, seconds);
    }
}
