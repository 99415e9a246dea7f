/*
 * Defines the events of window controls and the text key that ties a listener to them. The key
 * joins window, component, parameter and kind of event, and is built from the current property
 * values. Listeners get it from the static GetEventKey and dispatch gets it from the event itself;
 * both end in the same override, so they cannot drift apart.
 */
namespace Brenlo.Framework;

/// <summary>
/// The member's name is the last part of the key, so renaming one changes the keys.
/// </summary>
public enum InputUIEventType { Click, Scroll, PressDown, PressUp, LongPress, BeginDrag, Drag, EndDrag }

/// <summary>An event of a window's control.</summary>
public abstract class InputUIEventBase(InputUIEventType type, string UIName, string ComponentName, string? pram) : IInputEventBase
{
    public InputUIEventType m_type { get; } = type;

    /// <summary>The window's <see cref="UIBase.UIEventKey"/>.</summary>
    public string m_name { get; set; } = UIName;

    public string m_compName { get; set; } = ComponentName;

    public string? m_pram { get; set; } = pram;

    /// <summary>
    /// "Shop", "Buy" and "3" with Click give "Shop.Buy.3.Click"; a null or empty parameter gives
    /// "Shop.Buy..Click".
    /// </summary>
    protected sealed override string GetEventKey() => $"{m_name}.{m_compName}.{m_pram}.{m_type}";
}

/// <summary>Gives each type of event the key that it would have.</summary>
public abstract class InputUIEventBase<TSelf>(InputUIEventType type, string UIName, string ComponentName, string? pram)
    : InputUIEventBase(type, UIName, ComponentName, pram) where TSelf : InputUIEventBase, new()
{
    /// <summary>
    /// Builds a throwaway event, whose parameterless constructor supplies the kind, and reads its
    /// key.
    /// </summary>
    public static string GetEventKey(string UIName, string ComponentName, string? pram = null) =>
        new TSelf { m_name = UIName, m_compName = ComponentName, m_pram = pram }.EventKey;
}

// One type for each kind of event. Windows listen only to taps.

public sealed class InputUIOnClickEvent(string UIName, string ComponentName, string? pram = null)
    : InputUIEventBase<InputUIOnClickEvent>(InputUIEventType.Click, UIName, ComponentName, pram)
{
    /// <summary>
    /// Needed by the new() constraint and used when JSON is read; the empty names are then
    /// overwritten through the setters.
    /// </summary>
    public InputUIOnClickEvent() : this("", "") { }
}

public sealed class InputUILongPressEvent(string UIName, string ComponentName, string? pram = null)
    : InputUIEventBase<InputUILongPressEvent>(InputUIEventType.LongPress, UIName, ComponentName, pram)
{
    public InputUILongPressEvent() : this("", "") { }
}

public sealed class InputUIOnScrollEvent(string UIName, string ComponentName, Vector2 position)
    : InputUIEventBase<InputUIOnScrollEvent>(InputUIEventType.Scroll, UIName, ComponentName, null)
{
    public InputUIOnScrollEvent() : this("", "", default) { }

    /// <summary>
    /// Not part of the key, so one listener hears every scroll position of its control.
    /// </summary>
    public Vector2 m_pos { get; set; } = position;
}

public sealed class InputUIOnBeginDragEvent(string UIName, string ComponentName, string? pram = null)
    : InputUIEventBase<InputUIOnBeginDragEvent>(InputUIEventType.BeginDrag, UIName, ComponentName, pram)
{
    public InputUIOnBeginDragEvent() : this("", "") { }
}

/// <summary>
/// Carries no parameter, unlike the begin and end events: a drag begun under "Map.Area.5.BeginDrag"
/// moves under "Map.Area..Drag".
/// </summary>
public sealed class InputUIOnDragEvent(string UIName, string ComponentName, Vector2 dragPosition, Vector2 delta)
    : InputUIEventBase<InputUIOnDragEvent>(InputUIEventType.Drag, UIName, ComponentName, null)
{
    public InputUIOnDragEvent() : this("", "", default, default) { }

    public Vector2 m_dragPosition { get; set; } = dragPosition;

    public Vector2 m_delta { get; set; } = delta;
}

public sealed class InputUIOnEndDragEvent(string UIName, string ComponentName, string? pram = null)
    : InputUIEventBase<InputUIOnEndDragEvent>(InputUIEventType.EndDrag, UIName, ComponentName, pram)
{
    public InputUIOnEndDragEvent() : this("", "") { }
}
