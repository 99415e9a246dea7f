/*
 * Sets the text's font from the current language, at start and after each language change, leaving
 * the rest of its style alone; every language but traditional Chinese gets m_Simplified.
 */
namespace Brenlo.Framework;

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
