namespace Brenlo.CashSdk;

/// <summary>Gives a flying note the look of the user's country.</summary>
public sealed class IconCash : Component
{
    protected override void OnStarted() =>
        Node.Require<Image>().Picture = Resources.Picture($"Cash/IconCash_{ZolvoAppEnvironment.country}");
}
