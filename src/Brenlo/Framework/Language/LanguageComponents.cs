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

/// <summary>Shows the entry of a key.</summary>
public sealed class LanguageComponent : LanguageFollower
{
    public string languageKey { get; set; } = "";

    protected override void Apply(params object[] args)
    {
        if (languageKey != "") m_text.Value = LanguageManager.GetContentByKey(languageKey);
    }
}

/// <summary>Chooses between the fonts for traditional and simplified Chinese.</summary>
public sealed class FontChooserComponent : LanguageFollower
{
    public FontFace m_Traditional { get; set; }

    public FontFace m_Simplified { get; set; }

    protected override void Apply(params object[] args)
    {
        var isTraditional = LanguageManager.CurrentLanguage == SystemLanguage.ChineseTraditional;
        m_text.Style = m_text.Style with { Font = isTraditional ? m_Traditional : m_Simplified };
    }
}
