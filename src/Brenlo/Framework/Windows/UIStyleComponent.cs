namespace Brenlo.Framework;

/// <summary>Labels an element with the style and the language entry that it was designed with.</summary>
public sealed class UIStyleComponent : Component
{
    public string m_styleID { get; set; } = "";

    public string m_languageID { get; set; } = "";
}
