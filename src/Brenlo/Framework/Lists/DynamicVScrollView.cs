/*
 * Lays the base class's list geometry on the Y axis: distances down the list are negative Y for
 * rows, and scrolling further raises the content, so its position changes sign.
 */
namespace Brenlo.Framework;

/// <summary>The recycling list that runs downwards.</summary>
public sealed class DynamicVScrollView : DynamicScrollView
{
    protected override float contentAnchoredPosition
    {
        get => -View.Content.Position.Y;
        set => View.Content.Position = View.Content.Position with { Y = -value };
    }

    protected override float contentSize
    {
        get => View.Content.getSize().Y;
        set => View.Content.setSize(View.Content.getSize() with { Y = value });
    }

    protected override float viewportSize => Node.Size.Y;

    /// <summary>
    /// The row height is measured on a row built here, so itemPrototype must be set before this
    /// runs.
    /// </summary>
    protected override void OnCreated() => _itemSize = itemPrototype?.Invoke().Size.Y ?? _itemSize;

    protected override void PlaceRow(Node row, float distance) => row.Anchored(Anchor.Top).Pivoted(Anchor.Top).At(0, -distance);
}
