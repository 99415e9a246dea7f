/*
 * Plays one shot on a small drawn board and compares the whole board that results with a second
 * drawing. Each case is a picture with the board before on the left of the '|' and the board after
 * on the right. Before cuts out the left half to build the TestLevel, then Play finds the '!',
 * shoots at that cell and checks the right half. The first theory shoots the plain bubble that the
 * level deals; the second first fills the buckets and taps skills or a booster. Counters such as
 * the combo and the moves are checked only after the board has matched.
 */
namespace Brenlo.Tests.Gameplay;

/// <summary>What one red shot does to a board. A picture shows it before and after; the shot lands on the '!'.</summary>
public sealed class BoardRulesTests
{
    /// <summary>
    /// Odd rows are indented by one space, since they sit half a cell to the right of even ones. A
    /// shot into column c of an odd row therefore touches columns c and c + 1 of the row above: in
    /// the first case the '!' at row 1, column 1 lies under the r and the last b, finds only two
    /// reds, and stays as an r.
    /// </summary>
    [Theory]
    [InlineData("two of a colour stay", 0, """
        b r b  | b r b
         . !   |  . r
        """)]
    [InlineData("three pop, and what hung from them falls", 1, """
        b r r b  | b . . b
         . r !   |
        . y #    |
        """)]
    [InlineData("a chain stops the group", 0, """
        b$r=r b  | b$r=r b
         . . !   |  . . r
        """)]
    [InlineData("a popped lock frees its row", 1, """
        r r$b=y y=  | . . b y y
         !          |
        """)]
    [InlineData("a chain that leads to no lock opens", 0, """
        b=b=y b$b=  | b b y b$b=
         !          |  r
        """)]
    [InlineData("a landing clears web and cloud, too late for a match", 0, """
        r r*b~  | r r b
         . !    |  . r
        """)]
    [InlineData("a pop clears them too", 1, """
        b~r r y*  | b . . y
         . !      |
        """)]
    [InlineData("glass takes a shot without a match along", 0, """
        b q b  | b . b
         !     |
        """)]
    [InlineData("a spike bursts a shot without a match", 0, """
        b ^ b  | b ^ b
         !     |
        """)]
    [InlineData("a spike does not stop a match", 1, """
        r r ^  | . . ^
         . !   |
        """)]
    [InlineData("a mirror takes the colour that pops beside it", 1, """
        r r m  | . . r
         !     |
        """)]
    [InlineData("a changing bubble takes a colour that is dealt", 0, """
        b?b b  | r?b b
         . !   |  . r
        """)]
    [InlineData("dots pop one bubble more", 1, """
        r r:b  |
         !     |
        """)]
    [InlineData("a guardian holds what the top row does not", 1, """
        r r r b  | . . . b
         y . !   |  y
        h y      | h y
        """)]
    [InlineData("a guardian that is hit lets go", 1, """
        b       | b
         .      |
        . y h   |
         . . !  |
        """)]
    [InlineData("a guardian with nothing to hold pops", 0, """
        b b b                | b b b
         . !                 |  . r
        . . . . . . . . . h  |
        """)]
    [InlineData("lightning takes its row but for iron", 1, """
        b b b b b  | b b b b b
         y z X y   |  . . X
        . !        |
        """)]
    [InlineData("fire takes two rings", 1, """
        b b b b b b b  | b b . . . b b
         b b b b b b   |  b . . . . b
        b b b f b b b  | b . . . . . b
         . . !         |
        """)]
    [InlineData("ice takes one ring, and sets off the laser in it", 1, """
        b b b b b  | b . . b b
         b l b b   |  . . . b
        b b i b b  | . . . . b
         . !       |
        """)]
    [InlineData("a stray cell of a big elf just goes", 1, """
        b e i b  | b
         . . !   |
        """)]
    [InlineData("wood takes five rows upwards", 1, """
        b b b b b  | b b b b b
         b b b b   |  b . . b
        b b b b b  | b b . b b
         b b b b   |  b . . b
        b b b b b  | b b . b b
         b b b b   |  b . . b
        b b w b b  | b b . b b
         . . !     |
        """)]
    [InlineData("dye paints a star, and spares elves", 0, """
        b b b b b b b  | b b r b r b b
         b b b Y b b   |  b b r Y b b
        b b b d b b b  | b r r r r r b
         . . !         |  . . r
        """)]
    public void APlainShot(string rule, int combo, string picture)
    {
        using var level = new TestLevel(Before(picture));

        Play(level, picture);

        // The combo tells a pop from a mere removal: broken glass and a burst shot also change the
        // board, yet leave it at 0.
        Assert.True(level.Board.iCombo == combo, $"{rule}: the combo is {level.Board.iCombo}");
        Assert.Equal(19, level.Scene.MoveNum);
    }

    [Theory]
    [InlineData("lightning", "FZ1", """
        b b b b   | b b b b
         y ! . y  |
        """)]
    [InlineData("the lightning booster", "Skill_2", """
        b b b b   | b b b b
         y ! . y  |
        """)]
    [InlineData("fire", "FZ2", """
        b b b b b b b  | b b b b b b b
         b b b b b b   |  b . . . b b
        b b b b b b b  | b . . . . b b
         . . !         |
        """)]
    [InlineData("the bomb", "Skill_1", """
        b b b b b b b  | b b b b b b b
         b b b b b b   |  b . . . b b
        b b b b b b b  | b . . . . b b
         . . !         |
        """)]
    [InlineData("wood", "FZ3", """
        b b b b b b b  | b b . . b b b
         b b b b b b   |  b b . b b b
        b b b b b b b  | b b . . b b b
         . . !         |
        """)]
    [InlineData("two skills each act", "FZ2 FZ3", """
        b b b b b b b  | b b . . b b b
         b b b b b b   |  b . . . b b
        b b b b b b b  | b . . . . b b
         . . !         |
        """)]
    [InlineData("three skills sweep three rows up", "FZ1 FZ2 FZ3", """
        b b b b  | b b b b
         y y y   |
        y y y y  |
         y y y   |
        . !      |
        """)]
    [InlineData("four skills sweep all but iron", "FZ1 FZ2 FZ3 FZ4", """
        b b X b  | . . X
         y y y   |
        y y y y  |
         y y y   |
        . !      |
        """)]
    [InlineData("the colour elf takes the colour that it strikes", "Skill_4", """
        b y b y y b  | b . b . . b
         . . . !     |
        """)]
    public void AShotWithSkillsOrABooster(string rule, string taps, string picture)
    {
        using var level = new TestLevel(Before(picture));
        // All the buckets are filled, whatever the case taps, so that a tap on FZ1 to FZ4 puts the
        // skill into the shot instead of offering it for sale. Names in taps are tapped in order
        // before the shot, which lets several skills gather in one bubble.
        foreach (var bucket in level.Scene.Buckets) bucket.FullFZ();
        foreach (var name in taps.Split(' ')) level.Game.Tap(name);

        Play(level, picture);

        // A shot with Skill_1 or Skill_4 leaves all 20 moves. Skill_2 costs a move just as the
        // bucket skills do, although its board ends up the same as that of FZ1.
        var isFree = taps is "Skill_1" or "Skill_4";
        Assert.True(level.MovesLeft == (isFree ? 20 : 19), $"{rule}: {level.MovesLeft} moves left");
    }

    /// <summary>
    /// The '!' marks a target and is no kind of cell, so the level is built with that place empty.
    /// </summary>
    private static string Before(string picture) =>
        string.Join('\n', picture.Split('\n').Select(row => row.Split('|')[0].Replace('!', '.')));

    private static void Play(TestLevel level, string picture)
    {
        var rows = picture.Split('\n');
        // The picture needs a '!', as FindIndex otherwise gives -1 and the indexing below throws.
        // Cells are two characters wide, so halving the index gives the column in both kinds of
        // row: index 3 in an indented row and index 2 in an even one both mean column 1.
        var row = Array.FindIndex(rows, text => text.Contains('!'));
        level.ShootAt(row, rows[row].IndexOf('!') / 2);
        // Skip(1) drops just the space that follows the '|', so an odd row keeps its own indent:
        // "|  . r" becomes " . r". Each row needs a '|', even when nothing is left in it, or the
        // index 1 is out of range.
        level.AssertBoard(string.Join('\n', rows.Select(text => string.Concat(text.Split('|')[1].Skip(1)))));
    }
}
