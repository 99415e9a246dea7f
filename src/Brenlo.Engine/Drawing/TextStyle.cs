namespace Brenlo.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>How a text looks. Lengths are in the units of the text's box.</summary>
/// <param name="Size">The largest em size: a text that does not fit its box is drawn smaller.</param>
public sealed record TextStyle(float Size, Color Fill)
{
    public Color Outline { get; init; } = Color.Clear;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of the em size.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far a copy in the outline's colour is dropped below the letters, as a fraction of the em size.</summary>
    public float Drop { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Whether lines break at the box's width before the text shrinks. A line feed always breaks.</summary>
    public bool Wrap { get; init; }

    /// <summary>The face that is tried first; characters that it lacks come from the others.</summary>
    public FontFace Font { get; init; }
}

public enum FontFace { Rounded, Chinese }

/// <summary>A text in its box. Equal blocks look the same, so a block can key a cache.</summary>
public sealed record TextBlock(string Text, TextStyle Style, Vector2 Box);
