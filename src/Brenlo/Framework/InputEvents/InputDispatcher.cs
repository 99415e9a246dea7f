/*
 * Delivers an input event to the handlers registered under its key, then to two wider audiences:
 * OnEventDispatch, which hears each event of type T, and m_OnAllEventDispatch, which also receives
 * the key. The abstract base lets InputManager hold dispatchers of different event types in one
 * table. Handlers typed for the base event are wrapped to fit T, and the wrapper is remembered for
 * removal.
 */
namespace Brenlo.Framework;

public delegate void InputEventHandle<T>(T inputEvent) where T : IInputEventBase;

public delegate void InputEventCallBack(string eventKey, IInputEventBase inputEvent);

/// <summary>A dispatcher as it is seen without its type of event.</summary>
public abstract class IInputDispatcher
{
    public InputEventCallBack? m_OnAllEventDispatch { get; set; }

    public abstract void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack);

    public abstract void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack);

    public abstract void Dispatch(IInputEventBase inputEvent);
}

/// <summary>Routes the events of one type to the handlers of their keys.</summary>
public sealed class InputDispatcher<T> : IInputDispatcher where T : IInputEventBase
{
    private readonly Dictionary<string, InputEventHandle<T>?> m_Listeners = [];
    private readonly Dictionary<InputEventHandle<IInputEventBase>, InputEventHandle<T>> m_ListenerHash = [];

    public event InputEventHandle<T>? OnEventDispatch;

    public void AddListener(string eventKey, InputEventHandle<T> callBack) =>
        m_Listeners[eventKey] = m_Listeners.GetValueOrDefault(eventKey) + callBack;

    public void RemoveListener(string eventKey, InputEventHandle<T> callBack)
    {
        // The check is needed because subtracting under an unknown key would throw.
        if (m_Listeners.ContainsKey(eventKey)) m_Listeners[eventKey] -= callBack;
    }

    public override void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        InputEventHandle<T> typed = inputEvent => callBack(inputEvent);
        // Throws if the callback is already registered here, even under another key, and does so
        // before m_Listeners changes.
        m_ListenerHash.Add(callBack, typed);
        m_Listeners[eventKey] = m_Listeners.GetValueOrDefault(eventKey) + typed;
    }

    public override void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        // Pass the key used in AddListener: the wrapper is forgotten here whichever key is given.
        if (!m_ListenerHash.Remove(callBack, out var typed))
            throw new KeyNotFoundException($"RemoveListener Exception: dont find Listener Hash ! eventKey: ->{eventKey}<-");
        if (m_Listeners.ContainsKey(eventKey)) m_Listeners[eventKey] -= typed;
    }

    public override void Dispatch(IInputEventBase inputEvent)
    {
        // An event of another type throws here, before any handler runs.
        var typed = (T)inputEvent;
        // Read once, since each read of EventKey builds the text anew.
        var eventKey = inputEvent.EventKey;
        Log.Guard(() => m_Listeners.GetValueOrDefault(eventKey)?.Invoke(typed));
        Log.Guard(() => OnEventDispatch?.Invoke(typed));
        Log.Guard(() => m_OnAllEventDispatch?.Invoke(eventKey, typed));
    }
}
