namespace Brenlo.CashSdk;

/// <summary>Shows the one of three objects that belongs to the user's country. Two countries may share an object.</summary>
/// <param name="effectByFake">Leaves the objects as they are while the cash features are off.</param>
public sealed class ZolvoRegionController(Node us, Node ind, Node cn, bool effectByFake = true) : Component
{
    protected override void OnStarted()
    {
        if (effectByFake && ZolvoAppEnvironment.isFake) return;
        var shown = ZolvoAppEnvironment.ByCountry(us, ind, cn);
        foreach (var node in (Node[])[us, ind, cn]) node.Active = node == shown;
    }
}
