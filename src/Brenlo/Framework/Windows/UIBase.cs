namespace Brenlo.Framework;

/// <summary>The base of windows and their parts: children by name, and registrations that are undone together.</summary>
public abstract class UIBase : Component
{
    private readonly Dictionary<string, Node> m_objects = [];
    private readonly List<EventHandRegisterInfo> m_EventListeners = [];
    private readonly List<InputButtonClickRegisterInfo> m_OnClickEvents = [];

    /// <summary>Tells apart the open windows of one name.</summary>
    public int m_UIID { get; private set; }

    public string m_UIName => field ??= Node.Name;

    public string UIEventKey => m_UIName + m_UIID;

    /// <summary>The children that can be looked up by name; the kit lists a template's buttons.</summary>
    public List<Node?> m_objectList { get; } = [];

    public void Init(int id)
    {
        m_UIID = id;
        CreateObjectTable();
        OnInit();
    }

    public void DestroyUI()
    {
        RemoveAllListener();
        OnUIDestroy();
    }

    public virtual void OnInit() { }

    public virtual void OnUIDestroy() { }

    public virtual void RemoveAllListener()
    {
        m_EventListeners.ForEach(listener => listener.RemoveListener());
        m_EventListeners.Clear();
        foreach (var listener in m_OnClickEvents)
        {
            listener.RemoveListener();
            HeapObjectPool<InputButtonClickRegisterInfo>.PutObject(listener);
        }
        m_OnClickEvents.Clear();
    }

    public Node? GetGameObject(string name)
    {
        if (!m_objects.TryGetValue(name, out var child)) Log.Error($"{m_UIName} has no child ->{name}<-");
        return child;
    }

    public Button GetButton(string name) =>
        GetGameObject(name)?.Get<Button>() ?? throw new KeyNotFoundException($"{m_UIName} GetButton ->{name}<- is Null !");

    /// <summary>Binds a child button until the window closes. A tap plays the button sound.</summary>
    public void AddOnClickListener(string buttonName, InputEventHandle<InputUIOnClickEvent> callback, string? parm = null)
    {
        var listener = InputUIEventProxy.GetOnClickListener(GetButton(buttonName), UIEventKey, buttonName, parm, callback);
        listener.AddListener();
        m_OnClickEvents.Add(listener);
    }

    /// <summary>The same for a handler that has no use for the event.</summary>
    public void AddOnClickListener(string buttonName, Action callback) => AddOnClickListener(buttonName, _ => callback());

    /// <summary>Listens to the event bus until the window closes.</summary>
    public void AddEventListener(Enum EventEnum, EventHandle handle)
    {
        m_EventListeners.Add(new EventHandRegisterInfo(EventEnum, handle));
        GlobalEvent.AddEvent(EventEnum, handle);
    }

    private void CreateObjectTable()
    {
        m_objects.Clear();
        foreach (var (index, child) in m_objectList.Index())
        {
            if (child == null) Log.Warning($"{m_UIName} m_objectList[{index}] is Null !");
            else if (!m_objects.TryAdd(child.Name, child)) Log.Error($"CreateObjectTable ContainsKey ->{child.Name}<-");
        }
    }
}
