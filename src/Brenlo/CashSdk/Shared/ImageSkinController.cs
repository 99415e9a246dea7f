namespace Brenlo.CashSdk;

/// <summary>Gives its image the one of three pictures that belongs to the user's country.</summary>
public sealed class ImageSkinController(string us, string ind, string cn) : Component
{
    /// <summary>Also as it is made, so that a popup made ahead and hidden has its picture made ready while it waits.</summary>
    protected override void OnCreated() => ShowCountry();

    protected override void OnStarted() => ShowCountry();

    private void ShowCountry() => Node.Require<Image>().Picture = Resources.Picture(ZolvoAppEnvironment.ByCountry(us, ind, cn));
}
