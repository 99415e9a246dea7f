namespace Brenlo.Framework;

/// <summary>One registration of an input handler, kept so that it can be undone.</summary>
public class InputEventRegisterInfo<T> where T : IInputEventBase
{
    public string eventKey { get; set; } = "";

    public InputEventHandle<T> callBack { get; set; } = null!;

    public virtual void AddListener() => InputManager.AddListener(eventKey, callBack);

    public virtual void RemoveListener() => InputManager.RemoveListener(eventKey, callBack);
}

/// <summary>A registration that also ties a button's clicks to the dispatch.</summary>
public sealed class InputButtonClickRegisterInfo : InputEventRegisterInfo<InputUIOnClickEvent>
{
    public Button m_button { get; set; } = null!;

    public Action m_OnClick { get; set; } = null!;

    public override void AddListener()
    {
        base.AddListener();
        m_button.Clicked += m_OnClick;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        m_button.Clicked -= m_OnClick;
    }
}
