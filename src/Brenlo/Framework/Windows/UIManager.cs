namespace Brenlo.Framework;

/// <summary>Opens and closes windows by the name of their class, and keeps the closed ones for reuse.</summary>
public static partial class UIManager
{
    private static readonly List<UIWindowBase> s_UIs = [];
    private static readonly List<UIWindowBase> s_hideUIs = [];

    private static UILayerManager layers = null!;
    private static UIAnimManager animations = null!;
    private static UIStackManager stacks = null!;

    public static void Init()
    {
        var root = (Scene.Find("UIManager") ?? GameObjectManager.CreateGameObject("UI/UIManager")).KeepAcrossScenes();
        layers = root.Require<UILayerManager>();
        animations = root.Require<UIAnimManager>();
        stacks = root.Require<UIStackManager>();
    }

    public static UIWindowBase? GetUI(string UIname) => s_UIs.FindLast(window => window.m_UIName == UIname);

    public static T? GetUI<T>() where T : UIWindowBase => (T?)GetUI(typeof(T).Name);

    public static UIWindowBase? GetHideUI(string UIname) => s_hideUIs.FindLast(window => window.m_UIName == UIname);

    public static bool IsOpen(UIWindowBase window) => s_UIs.Contains(window);

    public static int GetUICount(UIType layer) => stacks.StackOf(layer).Count;

    public static int GetNormalUICount() => GetUICount(UIType.Normal);

    public static int GetFixedUICount() => GetUICount(UIType.Fixed);

    public static T CreateUIWindow<T>() where T : UIWindowBase => (T)CreateUIWindow(typeof(T).Name);

    /// <summary>Where the template of the window of that class name is.</summary>
    public static string TemplatePathOf(string UIName) => $"UI/{UIName}/{UIName}";

    /// <summary>Makes a window and keeps it hidden, ready to open.</summary>
    public static UIWindowBase CreateUIWindow(string UIName)
    {
        var window = GameObjectManager.CreateGameObject(TemplatePathOf(UIName), layers.Node).Require<UIWindowBase>();
        UISystemEvent.Dispatch(window, UIEvent.OnInit);
        window.windowStatus = WindowStatus.Create;
        Log.Guard(() => window.Init(GetUIID(UIName)), "OnInit Exception: ");
        s_hideUIs.Add(window);
        layers.SetLayer(window);
        window.Node.LocalPosition = new Vector2(0, Screen.Height);
        window.Hide();
        return window;
    }

    /// <summary>
    /// Has a window of that class ready to open, so that its first frame waits neither for its making nor for its pictures:
    /// made hidden unless one is kept, and its pictures made ready until it opens or the scene changes. An open one is left.
    /// </summary>
    public static void Prepare<T>() where T : UIWindowBase
    {
        var name = typeof(T).Name;
        if (GetUI(name) != null) return;
        Scene.Await((GetHideUI(name) ?? CreateUIWindow(name)).Node);
    }

    public static T? OpenUIWindow<T>() where T : UIWindowBase => (T?)OpenUIWindow(typeof(T).Name);

    /// <summary>Opens a window over the others of its layer; null when it is the top normal window already.</summary>
    public static UIWindowBase? OpenUIWindow(string UIName, UICallBack? callback = null, params object[] objs)
    {
        if (stacks.GetLastUI(UIType.Normal)?.m_UIName == UIName) return null;

        var window = GetHideUI(UIName) ?? CreateUIWindow(UIName);
        var stack = stacks.StackOf(window.m_UIType);

        // One that is on its way out is left to finish, or it would never leave its stack.
        if (stack.FindLast(IsOpen) is { } covered) animations.StartPauseAnim(covered, null);
        s_hideUIs.Remove(window);
        s_UIs.Add(window);
        stack.Add(window);
        layers.SetLayer(window);
        window.Show();
        window.windowStatus = WindowStatus.OpenAnim;
        UISystemEvent.Dispatch(window, UIEvent.OnOpen);
        Log.Guard(window.OnOpen, UIName + " OnOpen Exception: ");
        if (IsOpen(window)) animations.StartEnterAnim(window, callback, objs);
        return window;
    }

    public static void OpenUIAsync<T>(UICallBack? callback = null, params object[] objs) where T : UIWindowBase =>
        OpenUIAsync(typeof(T).Name, callback, objs);

    public static void OpenUIAsync(string UIName, UICallBack? callback = null, params object[] objs) =>
        ResourceManager.LoadAsync(UIName, (state, _) =>
        {
            if (state.isDone) OpenUIWindow(UIName, callback, objs);
        });

    public static void CloseUIWindow<T>(bool isPlayAnim = true, UICallBack? callback = null, params object[] objs)
        where T : UIWindowBase =>
        CloseUIWindow(typeof(T).Name, isPlayAnim, callback, objs);

    public static void CloseUIWindow(string UIname, bool isPlayAnim = true, UICallBack? callback = null, params object[] objs)
    {
        if (GetUI(UIname) is { } window) CloseUIWindow(window, isPlayAnim, callback, objs);
        else Log.Error($"CloseUIWindow Error UI ->{UIname}<-  not Exist!");
    }

    public static void CloseUIWindow(UIWindowBase? UI, bool isPlayAnim = true, UICallBack? callback = null, params object[] objs)
    {
        if (UI == null) throw new InvalidOperationException("UIManager: RemoveUI error l_UI is null: !");
        if (!s_UIs.Remove(UI))
            throw new InvalidOperationException($"UIManager: RemoveUI error dont find UI name: ->{UI.m_UIName}<- {UI}");

        UI.RemoveAllListener();
        if (!isPlayAnim)
        {
            FinishClosing(UI);
            return;
        }

        UI.windowStatus = WindowStatus.CloseAnim;
        animations.StartExitAnim(UI, (window, arguments) =>
        {
            Log.Guard(() => callback?.Invoke(window, arguments));
            FinishClosing(window);
            if (stacks.GetLastUI(window.m_UIType) is not { windowStatus: WindowStatus.Pause } uncovered) return;
            uncovered.windowStatus = WindowStatus.OpenAnim;
            animations.StartEnterAnim(uncovered, null);
        }, objs);
    }

    public static void CloseAllUI(bool isPlayerAnim = false)
    {
        foreach (var window in s_UIs.ToList()) window.Dismiss(isPlayerAnim);

        // Exit animations are cut short too: what they call at their end must not reach the next scene.
        if (isPlayerAnim || stacks == null) return;
        foreach (var window in stacks.All.Where(window => !IsOpen(window))) FinishClosing(window);
    }

    public static void DestroyAllHideUI()
    {
        foreach (var window in s_hideUIs)
        {
            UISystemEvent.Dispatch(window, UIEvent.OnDestroy);
            Log.Guard(window.DestroyUI, "OnDestroy :");
            window.Node.Destroy();
        }
        s_hideUIs.Clear();
    }

    /// <summary>
    /// A number that no window of that name has, open or kept, since a kept one brings its number back when it opens.
    /// </summary>
    private static int GetUIID(string UIName)
    {
        var namesakes = s_hideUIs.Concat(stacks.All).Where(window => window.m_UIName == UIName);
        var taken = namesakes.Select(window => window.m_UIID).ToList();
        var id = taken.Count;
        while (taken.Contains(id)) id++;
        return id;
    }

    private static void FinishClosing(UIWindowBase window)
    {
        if (!stacks.StackOf(window.m_UIType).Remove(window)) return;
        window.StopAnimation();
        window.windowStatus = WindowStatus.Close;
        UISystemEvent.Dispatch(window, UIEvent.OnClose);
        Log.Guard(window.OnClose, window.m_UIName + " OnClose Exception: ");
        s_hideUIs.Add(window);
        window.Hide();
    }
}
