/*
 * Cuts a paragraph into the pieces that TextLayout sets on lines, and shapes each. Split finds the
 * breaks, and Shape trims a piece's trailing spaces into its gap and divides the rest into runs.
 * An empty paragraph gives no words.
 */
using System.Globalization;
using System.Text;

namespace Brenlo.Desktop;

/// <summary>A shaped piece of text that no line break may part, and the width of the spaces after it.</summary>
internal sealed record Word(string Text, List<GlyphRun> Runs, float Width, float Gap)
{
    private const float SpaceWidth = 0.24f * Typeface.Em;
    private const string NeverFirst = "，。、！？：；）》」』】”’…％～,.!?:;)%";
    private const string NeverLast = "（《「『【“‘￥¥$(+";

    /// <summary>
    /// Looks at the last character only, which works because Shape has trimmed the spaces after it.
    /// </summary>
    public bool EndsClause => Text is [.., '，' or '。' or '！' or '？' or '：' or '；' or ',' or '.' or '!' or '?' or ':' or '।'];

    /// <summary>Parts a paragraph after spaces, and between Chinese characters unless that would strand punctuation.</summary>
    public static List<Word> Split(string paragraph, FontFace font)
    {
        var words = new List<Word>();
        var start = 0;
        for (var end = 1; end <= paragraph.Length; end++)
        {
            if (end < paragraph.Length && !MayBreak(paragraph[end - 1], paragraph[end])) continue;
            words.Add(Shape(paragraph[start..end], font));
            start = end;
        }
        return words;
    }

    public static bool IsChinese(char character) => character is >= '\u2e80' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    public static bool IsDevanagari(char character) => character is >= '\u0900' and <= '\u097f';

    /// <summary>
    /// A break comes after the last of several spaces, so they all go to the word before. "你好，吗"
    /// parts into 你, 好， and 吗, as the comma may not start a line.
    /// </summary>
    private static bool MayBreak(char before, char after) =>
        after != ' ' && (before == ' ' ||
            (IsChinese(before) || IsChinese(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before));

    /// <summary>Shapes each stretch of one face and one script by itself.</summary>
    private static Word Shape(string spaced, FontFace font)
    {
        var text = spaced.TrimEnd(' ');
        var runs = new List<GlyphRun>();
        var width = 0f;
        for (int start = 0, end = 0; start < text.Length; start = end)
        {
            var kind = KindAt(start);
            // Steps by whole text elements, so that a combining mark stays in the run of its base
            // character, whose face is the one looked up.
            do end += StringInfo.GetNextTextElementLength(text, end);
            while (end < text.Length && KindAt(end) == kind);
            // Each run starts at the width so far, so its glyph positions already count from the
            // start of the word.
            runs.Add(kind.Face.Shape(text[start..end], width));
            width += runs[^1].Width;
        }
        // Two trailing spaces make a gap of 48 units; a piece of spaces alone has no runs and no
        // width, just its gap.
        return new Word(text, runs, width, (spaced.Length - text.Length) * SpaceWidth);

        (Typeface Face, bool IsDevanagari) KindAt(int index)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out _);
            return (Typefaces.For(character.Value, font), IsDevanagari(text[index]));
        }
    }
}
