/*
 * Routes listeners and events to the dispatcher for their event type, creating it on first use.
 * The generic methods take the name from T and the others receive it as text, so both reach the
 * same dispatcher. Whatever a dispatcher delivers is also passed on to s_OnEventDispatch.
 */
namespace Brenlo.Framework;

/// <summary>Holds one dispatcher for each type of input event, under the type's name.</summary>
public static class InputManager
{
    private static readonly Dictionary<string, IInputDispatcher> s_dispatcher = [];

    public static event InputEventCallBack? s_OnEventDispatch;

    public static void Dispatch(string eventName, IInputEventBase inputEvent) => GetDispatcher(eventName).Dispatch(inputEvent);

    public static void AddListener<T>(string eventKey, InputEventHandle<T> callback) where T : IInputEventBase =>
        GetDispatcher<T>().AddListener(eventKey, callback);

    public static void RemoveListener<T>(string eventKey, InputEventHandle<T> callback) where T : IInputEventBase =>
        GetDispatcher<T>().RemoveListener(eventKey, callback);

    public static void AddListener(string eventName, string eventKey, InputEventHandle<IInputEventBase> callback) =>
        GetDispatcher(eventName).AddListener(eventKey, callback);

    public static void RemoveListener(string eventName, string eventKey, InputEventHandle<IInputEventBase> callback) =>
        GetDispatcher(eventName).RemoveListener(eventKey, callback);

    public static IInputDispatcher LoadDispatcher(string eventName)
    {
        if (s_dispatcher.ContainsKey(eventName)) throw new InvalidOperationException(eventName + " Dispatcher has exist!");
        // The name carries no namespace: "InputUIOnClickEvent" becomes
        // "Brenlo.Framework.InputUIOnClickEvent". An event type declared in another namespace is
        // therefore not found, and the check below throws for null as well.
        var eventType = Type.GetType($"{typeof(IInputEventBase).Namespace}.{eventName}");
        if (eventType?.IsSubclassOf(typeof(IInputEventBase)) != true)
            throw new ArgumentException(eventName + " is not IInputDispatcher subclass!");

        var dispatcher = (IInputDispatcher)Activator.CreateInstance(typeof(InputDispatcher<>).MakeGenericType(eventType))!;
        // The lambda reads s_OnEventDispatch at each dispatch, so subscribers that join after the
        // dispatcher was made are heard too.
        dispatcher.m_OnAllEventDispatch = (eventKey, inputEvent) => s_OnEventDispatch?.Invoke(eventKey, inputEvent);
        return s_dispatcher[eventName] = dispatcher;
    }

    /// <summary>
    /// The cast holds because LoadDispatcher builds the dispatcher from the type that this name
    /// finds.
    /// </summary>
    private static InputDispatcher<T> GetDispatcher<T>() where T : IInputEventBase =>
        (InputDispatcher<T>)GetDispatcher(typeof(T).Name);

    private static IInputDispatcher GetDispatcher(string eventName) =>
        s_dispatcher.GetValueOrDefault(eventName) ?? LoadDispatcher(eventName);
}
