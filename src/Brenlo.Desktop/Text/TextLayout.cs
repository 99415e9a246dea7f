namespace Brenlo.Desktop;

/// <summary>
/// A text broken into lines and shrunk until it fits its box. Lines are placed by the middle of their capitals and not by the
/// fonts' own metrics, which are far too tall for buttons. Lengths are in units of which <see cref="Typeface.Em"/> make an em.
/// </summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.96f;
    private const float LetterHeight = 0.9f * Typeface.Em;

    private readonly List<Word>[] paragraphs;
    private readonly float pitch;
    private bool keepsClauses;

    public TextLayout(TextBlock block)
    {
        var (text, style, box) = block;

        // The Chinese face draws the yuan sign like a small y.
        text = text.Replace('￥', '¥').Replace('\t', ' ').ReplaceLineEndings("\n");
        paragraphs = Array.ConvertAll(text.Split('\n'), line => Word.Split(line, style.Font));
        pitch = Typeface.Em * (text.Any(Word.IsDevanagari) ? 1.3f : text.Any(Word.IsChinese) ? 1.2f : 1.1f);

        var outline = style.OutlineWidth * Typeface.Em;
        Scale = style.Size / Typeface.Em;
        while (true)
        {
            Lines = Break(style.Wrap ? box.X / Scale - 2 * outline : float.MaxValue);
            var fitting = Math.Min(box.X / (Width + 2 * outline), box.Y / Height);
            if (fitting >= Scale || fitting <= 0) break;

            // Smaller letters may need fewer lines, so a wrapped text shrinks in steps.
            Scale = Math.Max(fitting, style.Wrap ? Scale * ShrinkStep : 0);
            if (Scale == fitting) break;
        }
        if (style.Wrap) PreferClauses(box.X / Scale - 2 * outline, box.Y / Scale);
        if (style.Align == TextAlign.Center) Balance();
        Place(style, box / Scale, outline);
    }

    /// <summary>From the layout's units to those of the box.</summary>
    public float Scale { get; }

    public List<TextLine> Lines { get; private set; }

    public float Width => Lines.Max(line => line.Width);

    public float Height => LetterHeight + (Lines.Count - 1) * pitch;

    private List<TextLine> Break(float room)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in paragraphs)
        {
            lines.Add(new TextLine());
            for (int start = 0, end; start < paragraph.Count; start = end)
            {
                end = start + 1;
                while (keepsClauses && end < paragraph.Count && !paragraph[end - 1].EndsClause) end++;
                var piece = paragraph[start..end];
                var width = piece.Sum(word => word.Width + word.Gap) - piece[^1].Gap;
                if (lines[^1].Words.Count > 0 && lines[^1].Advance + width > room) lines.Add(new TextLine());
                piece.ForEach(lines[^1].Add);
            }
        }
        return lines;
    }

    /// <summary>Breaks only at punctuation, at the cost of a line at most. Chinese would otherwise break inside a word.</summary>
    private void PreferClauses(float room, float height)
    {
        var mostLines = Lines.Count + (Height + pitch <= height ? 1 : 0);
        keepsClauses = true;
        var clauses = Break(room);
        keepsClauses = clauses.Count <= mostLines && clauses.TrueForAll(line => line.Width <= room);
        if (keepsClauses) Lines = clauses;
    }

    /// <summary>Evens out the lines, so that the last is not a lone word.</summary>
    private void Balance()
    {
        while (Lines.Count > paragraphs.Length)
        {
            var (width, narrower) = (Width, Break(Width - 1));
            if (narrower.Count > Lines.Count || narrower.Max(line => line.Width) >= width) return;
            Lines = narrower;
        }
    }

    private void Place(TextStyle style, Vector2 box, float outline)
    {
        var across = style.Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
        var middle = (box.Y - Height) / 2 + LetterHeight / 2 - style.Drop * Typeface.Em / 2;
        foreach (var line in Lines)
        {
            line.Start = new Vector2(outline + (box.X - 2 * outline - line.Width) * across, middle);
            middle += pitch;
        }
    }
}

internal sealed class TextLine
{
    /// <summary>Each with its distance from the start of the line.</summary>
    public List<(Word Word, float Offset)> Words { get; } = [];

    public float Width { get; private set; }

    /// <summary>Where the next word would begin.</summary>
    public float Advance { get; private set; }

    /// <summary>The middle of its left end, from the top left of the box.</summary>
    public Vector2 Start { get; set; }

    public void Add(Word word)
    {
        Words.Add((word, Advance));
        Width = Advance + word.Width;
        Advance = Width + word.Gap;
    }
}
