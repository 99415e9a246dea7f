/*
 * Keeps one TextBlock between draws and builds another only when the text, the style or the node's
 * size differs from what the block holds; an empty text draws nothing.
 */
namespace Brenlo.Engine;

/// <summary>Shows a text in its node's rectangle, wrapped or shrunk to fit.</summary>
public sealed class Text(TextStyle style, string value = "") : Graphic
{
    private TextBlock? block;

    public string Value { get; set; } = value;

    public TextStyle Style { get; set; } = style;

    public float FontSize
    {
        get => Style.Size;
        // Swaps in a copy, so other texts sharing the style keep their size.
        set => Style = Style with { Size = value };
    }

    protected internal override void Draw(DrawList list)
    {
        if (Value.Length == 0) return;
        if (block == null || block.Text != Value || block.Style != Style || block.Box != Node.Size)
            block = new TextBlock(Value, Style, Node.Size);
        list.Add(block, Node.Rect, Color);
    }
}
