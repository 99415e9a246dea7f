/*
 * Keeps one combined delegate per pair of event and window name, where a null name stands for all
 * windows. Dispatch calls the null-name entry first, then the one for the window's own name.
 */
namespace Brenlo.Framework;

public enum UIEvent
{
    OnOpen, OnClose, OnHide, OnShow, OnInit, OnDestroy, OnRefresh,
    OnStartEnterAnim, OnCompleteEnterAnim,
    OnStartExitAnim, OnCompleteExitAnim,
    OnStartPauseAnim, OnCompletePauseAnim,
    OnStartRestoreAnim, OnCompleteRestoreAnim,
}

/// <summary>A hook on the life of all windows, or of those of one name.</summary>
public static class UISystemEvent
{
    private static readonly Dictionary<(UIEvent Event, string? UIName), UICallBack?> Handlers = [];

    /// <summary>
    /// Adding the same handler twice makes it run twice per dispatch, and each removal takes off
    /// one.
    /// </summary>
    public static void AddListener(UIEvent uiEvent, UICallBack handler, string? UIName = null) =>
        Handlers[(uiEvent, UIName)] = Handlers.GetValueOrDefault((uiEvent, UIName)) + handler;

    /// <summary>
    /// Taking off the last handler leaves a null value under the key, which Dispatch skips.
    /// </summary>
    public static void RemoveListener(UIEvent uiEvent, UICallBack handler, string? UIName = null) =>
        Handlers[(uiEvent, UIName)] = Handlers.GetValueOrDefault((uiEvent, UIName)) - handler;

    public static void Dispatch(UIWindowBase? window, UIEvent uiEvent)
    {
        if (window == null)
        {
            Log.Error("Dispatch l_UI is null!");
            return;
        }
        Log.Guard(() => Handlers.GetValueOrDefault((uiEvent, null))?.Invoke(window));
        Log.Guard(() => Handlers.GetValueOrDefault((uiEvent, window.m_UIName))?.Invoke(window));
    }
}
