namespace Brenlo.Framework;

/// <summary>The base of what turns the engine's input into input events.</summary>
public abstract class IInputProxyBase
{
    /// <summary>While this is off, taps are ignored.</summary>
    public static bool s_isActive { get; set; } = true;
}

/// <summary>Turns taps on windows' buttons into input events.</summary>
public sealed class InputUIEventProxy : IInputProxyBase
{
    public static InputButtonClickRegisterInfo GetOnClickListener(
        Button button, string UIName, string ComponentName, string? parm, InputEventHandle<InputUIOnClickEvent> callback)
    {
        var info = HeapObjectPool<InputButtonClickRegisterInfo>.GetObject();
        info.eventKey = InputUIOnClickEvent.GetEventKey(UIName, ComponentName, parm);
        info.callBack = callback;
        info.m_button = button;
        info.m_OnClick = () => DispatchOnClickEvent(UIName, ComponentName, parm);
        return info;
    }

    public static void DispatchOnClickEvent(string UIName, string ComponentName, string? parm)
    {
        if (!s_isActive) return;
        AudioPlayManager.PlaySFX2D("button");
        InputManager.Dispatch(nameof(InputUIOnClickEvent), new InputUIOnClickEvent(UIName, ComponentName, parm));
    }
}
