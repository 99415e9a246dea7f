namespace Brenlo.Framework;

/// <summary>Keeps a text in step with the language of <see cref="LanguageManager"/>.</summary>
public abstract class LanguageFollower : Component
{
    /// <summary>The node's own text unless another is set.</summary>
    public Text m_text { get => field ??= Node.Require<Text>(); set; }

    protected abstract void Apply(params object[] args);

    protected override void OnStarted()
    {
        GlobalEvent.AddEvent(LanguageEventEnum.LanguageChange, Apply);
        Apply();
    }

    protected override void OnDestroyed() => GlobalEvent.RemoveEvent(LanguageEventEnum.LanguageChange, Apply);
}
