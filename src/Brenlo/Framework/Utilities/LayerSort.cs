namespace Brenlo.Framework;

/// <summary>
/// Fixes the drawing order of its object: of a canvas as a whole, and otherwise of everything that draws on and below it.
/// </summary>
public sealed class LayerSort : Component
{
    public int order { get; set; }

    protected override void OnStarted()
    {
        if (Node.Space == Space.Canvas) Node.SortingOrder = order;
        else foreach (var graphic in Node.GetAllInChildren<Graphic>()) graphic.Node.SortingOrder = order;
    }
}
