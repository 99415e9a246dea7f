namespace Brenlo.CashSdk;

/// <summary>Gives its image the one of three pictures that belongs to the user's country.</summary>
public sealed class ImageSkinController(string us, string ind, string cn) : Component
{
    protected override void OnStarted() =>
        Node.Require<Image>().Picture = Resources.Picture(ZolvoAppEnvironment.ByCountry(us, ind, cn));
}
