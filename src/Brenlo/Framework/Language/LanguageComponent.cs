/*
 * Looks up the key at start and after each language change; while the key is empty, the text keeps
 * what it has.
 */
namespace Brenlo.Framework;

/// <summary>Shows the entry of a key.</summary>
public sealed class LanguageComponent : LanguageFollower
{
    public string languageKey { get; set; } = "";

    protected override void Apply(params object[] args)
    {
        if (languageKey != "") m_text.Value = LanguageManager.GetContentByKey(languageKey);
    }
}
