using Brenlo.Tools.Levels;

namespace Brenlo.Tests.Gameplay;

/// <summary>A level lays its board out over its first frames, while the board is still below the screen.</summary>
public sealed class BoardLayoutTests
{
    [Fact]
    public void TheTallestBoardIsWholeWhenTheCameraFirstPansToItAndNothingOfItShowsBefore()
    {
        // As many full rows as leave one below them for each move, with a web and a cloud in each and an elf in every tenth.
        const int Moves = 20;
        var rows = Enumerable.Range(0, GameManager.rows - Moves).Select(row => new string(' ', row % 2) + string.Concat(
            Enumerable.Range(0, GameManager.cols - row % 2).Select(col => col switch
            {
                2 => "b*",
                5 => "y~",
                8 when row % 10 == 0 => "R ",
                _ => $"{"rgvb"[(row + col) % 4]} ",
            })));
        var file = new LevelFile(Drawing.Parse([.. rows]), Skill.All, Moves, Stars: [1000, 5000, 10000]);
        using var game = TestGame.BoundFor(TestLevel.Ordinary, file: file);
        game.Until(() => GameScene.Instance != null, "the level");

        // The camera pans down half a second after the start.
        var frames = 0;
        for (; !CameraMove.Instance.GetMapMoving(); frames++)
        {
            Assert.InRange(frames, 0, Time.FrameRate);
            Assert.DoesNotContain(View.Collect().ToArray(), IsBoardInView);
            game.Step();
        }

        var board = GameManager.Instance!;
        var level = LevelManager.Instance;
        Assert.Equal(GameManager.rows / 2 * (2 * GameManager.cols - 1), board.GetBoxArray().Cast<BoxObj?>().Count(cell => cell != null));
        Assert.Equal(
            level.LTbubble.Select(data => (data.row, data.col, data.key)),
            board.BubbleArray.Select(bubble => (bubble.point.X, bubble.point.Y, bubble.key)));
        Assert.Equal(
            level.LTBubbleTop.Select(top => (top.row, top.col, top.key)),
            board.BubbleArray.Where(bubble => bubble.TopKey != "").Select(bubble => (bubble.point.X, bubble.point.Y, bubble.TopKey)));

        // The same look finds the board once the camera has come down to it.
        game.Settle();
        Assert.Contains(View.Collect().ToArray(), IsBoardInView);
    }

    private static bool IsBoardInView(Sight sight) =>
        (sight.Node.GetInParents<BubbleObj>() ?? (object?)sight.Node.GetInParents<BoxObj>()) != null
        && sight.Bounds is { Width: > 0, Height: > 0 };
}
