/*
 * Runs level loading on small JSON files and checks the chapter arithmetic of the map. GameWith
 * writes the text as level 101, makes a player who has passed 100 levels and selects that level,
 * so LoadLevelData reads the test's own file. One good level is the base of it all: the failing
 * cases each replace one piece of it and expect a reason and no life spent.
 */
namespace Brenlo.Tests.Data;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Its oddities are meant to be accepted: 30.9 moves count as 30, and "4" in quotes is read as
    /// the integer 4. AJ is the one target that LevelType's Number asks for.
    /// </summary>
    private const string Level = """
        {"BallNumber": 30.9, "Star": {"star1": 1, "star2": 2, "star3": 3},
         "Gang": {"Gang1": 1, "Gang2": 2, "Gang3": 0, "Gang4": 1},
         "LevelType": {"Type": 1, "Number": 1}, "ObjChance": [{"Key": "A", "P": 10}],
         "bubble": [{"key": "AJ", "x": "4", "y": 10, "s": 0, "i": 0}, {"key": "@", "x": 1, "y": 9, "s": 0, "i": 0}],
         "sub": [{"key": "Suo", "x": 1, "y": 0, "s": 0, "i": 0}]}
        """;

    private static LevelManager Levels => LevelManager.Instance;

    [Fact]
    public void ALevelLoadsForOneLife()
    {
        using var game = GameWith(Level);

        Assert.True(Levels.LoadLevelData());

        Assert.Equal((101, 30, 3, 1), (Levels.iNowLevel, Levels.AllBubbleCount, Levels.star3, Levels.iLevelCount));
        // x becomes the row and y the column.
        Assert.Equal(new BubbleData { key = "AJ", row = 4, col = 10 }, Levels.LTbubble[0]);
        Assert.True(Assert.Single(Levels.LTBubbleTop).isTopData);
        Assert.Equal([false, true, false, true, false], Enumerable.Range(0, 5).Select(Levels.GetGangSkill));
        // The player starts with 5 lives, and a successful load takes one.
        Assert.Equal(4, User.GetUserLoveCount());
    }

    /// <summary>
    /// Each case is the text to find in Level, what replaces it and part of the expected message.
    /// The limits show in pairs: column 10 fits row 4 but is off the grid in row 1; row 150 is on
    /// the grid but too deep for 30 shots, and row 180 is off it. 0.9 moves round down to none. Two
    /// chances of 2147483647 are each valid, but their sum overflows an int.
    /// </summary>
    [Theory]
    [InlineData(Level, "", "Invalid level !!")]
    [InlineData("]}", "]", "Invalid level 101")]
    [InlineData("\"Star\"", "\"star\"", "\"Star\" is missing")]
    [InlineData("30.9", "\"30\"", "Invalid level 101")]
    [InlineData("\"4\"", "4.5", "is not an integer")]
    [InlineData("\"@\"", "\"7\"", "is unknown")]
    [InlineData("\"Suo\"", "\"A\"", "is unknown")]
    [InlineData("\"y\": 9", "\"y\": 10", "off the grid")]
    [InlineData("\"4\"", "180", "off the grid")]
    [InlineData("30.9", "0.9", "no moves")]
    [InlineData("\"P\": 10", "\"P\": 0", "no spawn colours")]
    [InlineData("\"Number\": 1", "\"Number\": 0", "no targets")]
    [InlineData("\"AJ\"", "\"A\"", "no targets")]
    [InlineData("\"x\": 1, \"y\": 9", "\"x\": 4, \"y\": 10", "holds more than one bubble")]
    [InlineData("\"sub\": [", "\"sub\": [{\"key\": \"Suo\", \"x\": 1, \"y\": 0, \"s\": 0, \"i\": 0}, ", "more than one top layer")]
    [InlineData("\"P\": 10}", "\"P\": 2147483647}, {\"Key\": \"B\", \"P\": 2147483647}", "add up past")]
    [InlineData("\"P\": 10", "\"P\": -10", "below none")]
    [InlineData("30.9", "201", "more than 200 moves")]
    [InlineData("30.9", "1000000", "more than 200 moves")]
    [InlineData("\"Number\": 1", "\"Number\": 2", "asks for 2 elves and holds 1")]
    [InlineData("\"4\"", "\"150\"", "leaves no room for 30 shots")]
    [InlineData("{\"star1\": 1, \"star2\": 2, \"star3\": 3}", "5", "Invalid level 101")]
    [InlineData("\"bubble\": [", "\"bubble\": 7, \"x\": [", "Invalid level 101")]
    [InlineData("{\"Type\": 1, \"Number\": 1}", "null", "Invalid level 101")]
    [InlineData("\"4\"", "\"99999999999\"", "is not an integer")]
    [InlineData("\"AJ\"", "null", "is unknown")]
    [InlineData("30.9", "1e300", "Invalid level 101")]
    [InlineData("\"sub\": [", "\"deep\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]], \"sub\": [", "Invalid level 101")]
    [InlineData(Level, "\u0000\u00ff\ufffd", "Invalid level 101")]
    public void ALevelThatCannotBePlayedSaysWhyAndCostsNothing(string good, string bad, string why)
    {
        using var game = GameWith(Level.Replace(good, bad));

        Assert.False(Levels.LoadLevelData());

        game.ExpectError(why);
        Assert.Equal(5, User.GetUserLoveCount());
    }

    [Fact]
    public void ChaptersFollowThePassedLevels()
    {
        using var game = new TestGame();
        var map = MapData.Instance;
        map.InitMapData();
        int[] levels = [1, 5, 6, 50, 51, 1065, 1066, 5000];
        // Chapter 1 ends at level 5, and levels past the last chapter stay in it: 5000 gives 34,
        // as 1066 does.
        Assert.Equal([1, 1, 2, 4, 5, 33, 34, 34], levels.Select(map.GetMapForLevelID));

        // The expected ids are one less than the chapter of the first level not yet passed: with 5
        // passed that is level 6, in chapter 2, so the id is 1. The current level is 1 each time,
        // so it cannot be what decides.
        foreach (var (passed, chapter) in new[] { (0, 0), (5, 1), (1100, 33) })
        {
            User.SetPassLevel(passed);
            map.InitMapData();
            Levels.SetNowLevel(1);
            map.GoNextMap();
            Assert.Equal(chapter, map.iNowMapID);
        }
    }

    private static TestGame GameWith(string level)
    {
        // The file has to be in the content folder as the game is made, and the level selected
        // before a test loads it.
        var game = new TestGame(content: folder => folder.Write("Data/level/Level_101_1.json", level));
        game.AsReturningPlayer(passed: 100);
        Levels.SetNowSelectLevel(101);
        return game;
    }
}
