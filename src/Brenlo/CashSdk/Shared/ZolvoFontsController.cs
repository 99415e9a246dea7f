namespace Brenlo.CashSdk;

/// <summary>Gives its text the typeface of the user's region, where one is set.</summary>
public sealed class ZolvoFontsController(FontFace? fontOverea, FontFace? fontDomestic) : Component
{
    protected override void OnStarted()
    {
        if (Node.Get<Text>() is { } text && (ZolvoAppEnvironment.isOversea ? fontOverea : fontDomestic) is { } font)
            text.Style = text.Style with { Font = font };
    }
}
