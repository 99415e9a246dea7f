/*
 * Lays text out in boxes of known size and checks where lines break, how far the text shrinks and
 * which faces draw it. Lay builds a layout at size 48, and LinesOf turns its lines back into
 * strings to compare. Widths and heights in a layout are in units of Typeface.Em, and its Scale
 * converts them to those of the box.
 */
using Brenlo.Desktop;

namespace Brenlo.Tests.Desktop;

public sealed class TextLayoutTests
{
    private const float Size = 48;

    private static TextLayout Lay(string text, float width, float height, bool wrap = true) =>
        new(new TextBlock(text, new TextStyle(Size, Color.White) { Wrap = wrap, OutlineWidth = 0.1f }, new(width, height)));

    private static string[] LinesOf(TextLayout layout) =>
        [.. layout.Lines.Select(line => string.Concat(line.Words.Select(placed => placed.Word.Text)))];

    /// <summary>
    /// The English sentence shows the order: at 560 wide it wraps to two lines at full size,
    /// without wrapping it shrinks onto one, and in a box only 80 tall its two lines shrink as
    /// well. A single long word has nowhere to break, so it shrinks.
    /// </summary>
    [Theory]
    [InlineData("Play", 400, 60, true, 1, false)]
    [InlineData("", 400, 60, true, 1, false)]
    [InlineData("Two\nlines", 400, 200, false, 2, false)]
    [InlineData("Free every elf before the moves run out", 560, 200, true, 2, false)]
    [InlineData("Free every elf before the moves run out", 560, 200, false, 1, true)]
    [InlineData("Free every elf before the moves run out", 360, 80, true, 2, true)]
    [InlineData("Congratulations!", 200, 200, true, 1, true)]
    [InlineData("消除精灵周围的泡泡就能救出它们", 420, 200, true, 2, false)]
    [InlineData("अभी वीडियो देखें और दोगुना इनाम पाएँ", 460, 200, true, 2, false)]
    public void ATextWrapsThenShrinksUntilItIsInsideItsBox(
        string text, float width, float height, bool wrap, int lines, bool shrinks)
    {
        var layout = Lay(text, width, height, wrap);

        Assert.Equal((lines, shrinks), (layout.Lines.Count, layout.Scale * Typeface.Em < Size - 0.01f));
        Assert.InRange(layout.Height * layout.Scale, 0, height + 0.01f);
        // A centred line ends between the middle of the box, when it is empty, and its right side,
        // when it fills it.
        Assert.All(layout.Lines, line => Assert.InRange((line.Start.X + line.Width) * layout.Scale, width / 2 - 0.01f, width));
        Assert.Equal(text.Replace(" ", "").Replace("\n", ""), string.Concat(LinesOf(layout)));
    }

    [Fact]
    public void NoLineStartsWithPunctuationOrPartsAnAmount()
    {
        for (var width = 250; width < 700; width += 15)
        {
            var lines = LinesOf(Lay("恭喜你，获得￥1500元！再来一次，好吗？", width, 2000));

            Assert.DoesNotContain(lines, line => "，！？".Contains(line[0]));
            // The full-width yen sign of the input comes back as the ordinary one.
            Assert.Contains(lines, line => line.Contains("¥1500"));
        }
    }

    [Fact]
    public void ALineBreaksAtPunctuationWhenItsClausesFit()
    {
        const string text = "这个页面属于手机应用，这里无法打开。";

        // The clauses take 11 and 7 characters. Filling 13 ems to the end would pull two
        // characters of the second clause up.
        Assert.Equal(["这个页面属于手机应用，", "这里无法打开。"], LinesOf(Lay(text, 13 * Size, 2000)));
        // At 7 ems the first clause must split. Widths are compared before scaling, so shrinking
        // could not hide a line that is too long.
        Assert.All(Lay(text, 7 * Size, 2000).Lines, line => Assert.True(line.Width <= 7 * Typeface.Em));
    }

    [Fact]
    public void EachScriptIsShapedInAFaceThatHasIt()
    {
        var runs = Word.Split("5क्ष￥", FontFace.Rounded).SelectMany(word => word.Runs).ToList();

        // The three Devanagari characters join into one letter.
        Assert.Equal([1, 1, 1], runs.Select(run => run.Glyphs.Length));
        // Glyph 0 is what a font gives for a character that it lacks.
        Assert.DoesNotContain(runs, run => run.Glyphs[0] == 0);
        Assert.NotSame(runs[0].Face, runs[2].Face);
    }
}
