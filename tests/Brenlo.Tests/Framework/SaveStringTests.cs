/*
 * Turns vectors, colours and lists into text and back through ParseTool and SingleField, and
 * checks the wording of failures. Saved text separates numbers with bars and tables use commas, so
 * each reader has to take both.
 */
namespace Brenlo.Tests.Framework;

/// <summary>The text forms of saved values, and the readers that take them back from records and tables.</summary>
public sealed class SaveStringTests
{
    [Fact]
    public void WhatIsSavedWithBarsReadsBackAsDoTheTablesCommas()
    {
        var (point, place, tint) = (new Vector2(0.5f, -2), new Vector3(1, 2.25f, -3), new Color(1, 0.5f, 0, 0.75f));
        Assert.Equal(("0.5|-2", "1|2.25|-3", "1|0.5|0|0.75"), (point.ToSaveString(), place.ToSaveString(), tint.ToSaveString()));

        Assert.Equal([point, point], [ParseTool.String2Vector2(point.ToSaveString()), ParseTool.String2Vector2("0.5,-2")]);
        Assert.Equal([place, place], [ParseTool.String2Vector3(place.ToSaveString()), ParseTool.String2Vector3("1,2.25,-3")]);
        Assert.Equal([tint, tint], [ParseTool.String2Color(tint.ToSaveString()), ParseTool.String2Color("1,0.5,0,0.75")]);
        Assert.Equal(point, new SingleField(point).GetVector2());
    }

    /// <summary>
    /// Covers too few numbers, a part that is not a number, and empty text. The message must repeat
    /// the value as it was given.
    /// </summary>
    [Theory]
    [InlineData("Vector2", "1")]
    [InlineData("Vector2", "1,x")]
    [InlineData("Vector3", "1|2")]
    [InlineData("Color", "")]
    public void AValueThatIsNotOneSaysWhatItShouldHaveBeen(string kind, string value)
    {
        Action parse = kind switch
        {
            "Vector2" => () => ParseTool.String2Vector2(value),
            "Vector3" => () => ParseTool.String2Vector3(value),
            _ => () => ParseTool.String2Color(value),
        };
        Assert.Equal($"Parse{kind}: Don't convert value to {kind} value:{value}", Assert.Throws<FormatException>(parse).Message);
    }

    /// <summary>
    /// "None", "NULL" and empty text mean an empty list, but lower-case "none" is an ordinary item.
    /// The gap in "a||b" stays as an empty item, so positions are kept.
    /// </summary>
    [Theory]
    [InlineData("None", new string[0])]
    [InlineData("NULL", new string[0])]
    [InlineData("", new string[0])]
    [InlineData("a||b", new[] { "a", "", "b" })]
    [InlineData("none", new[] { "none" })]
    public void AListIsCutAtEveryBarAndOnlyTheWordsForNothingAreEmpty(string value, string[] items)
    {
        Assert.Equal(items, ParseTool.String2StringArray(value));
        // An empty list cannot tell which of its three spellings it came from, so the way back is
        // checked just for longer lists.
        if (items.Length > 1) Assert.Equal(value, items.ToSaveString());
    }

    /// <summary>
    /// An underscore stands for a blank, and a backslash followed by n for a line break. The lone
    /// backslash at the end has to survive.
    /// </summary>
    [Fact]
    public void TableTextsCarryBlanksAndLineBreaksInTheirOwnForms() =>
        Assert.Equal(("a b c", "plain", "one\ntwo\\"), (Util.ReplaceText("a_b_c"), Util.ReplaceText("plain"),
            Util.ReplaceTextLine("one\\ntwo\\")));
}
