/*
 * Feeds queued presses, moves, releases and wheel turns to the Input of a live world and checks
 * what the UI makes of them. Events wait in the queue until Run steps a frame, so the number of
 * frames between queueing and asserting is part of what is tested. CountingButton adds its taps to
 * clicks, which starts at zero because xUnit makes a new instance for each test.
 */
namespace Brenlo.Tests.Engine;

public sealed class PointerTests : EngineFixture
{
    private static readonly Vector2 Middle = new(540, 960);

    private int clicks;

    [Fact]
    public void AClickShorterThanAFrameIsSeenHeldAndThenReleased()
    {
        InScene(Kit.Canvas(0, CountingButton()));
        Click(Middle);
        Run();
        // Both events were queued before this frame, yet the release shows only in the next one,
        // and the click with it.
        Assert.Equal((true, true, 0), (Input.Pressed, Input.Held, clicks));
        Run();
        Assert.Equal((true, true, 1), (Input.Released, Input.IsOnUi, clicks));
    }

    [Fact]
    public void ADimmerBlocksWhatIsBehindItAndAPressThatBeganElsewhereIsNoClick()
    {
        InScene(Kit.Canvas(1, Kit.Dimmer())).As(out var dimmer);
        InScene(Kit.Canvas(0, CountingButton()));
        Click(Middle);
        Run(2);

        dimmer.Active = false;
        Input.QueuePress(Vector2.One);
        Input.QueueRelease(Middle);
        Run(2);
        Assert.Equal((0, false), (clicks, Input.IsOnUi));
    }

    [Fact]
    public void ADragOnAButtonScrollsItsViewWithInertiaAndNoClick()
    {
        var content = Kit.Group(CountingButton().Sized(800, 3000)).Sized(800, 3000);
        InScene(Kit.Canvas(0, Kit.Scroll(out var view, Axis.Vertical, 800, 600, content)));
        Input.QueuePress(Middle);
        for (var step = 0; step <= 5; step++)
        {
            Run();
            Input.QueueMove(Middle - new Vector2(0, 40 * step));
        }
        // The loop queues its last move after its last Run, so one more frame is needed to reach
        // the full 200.
        Run();
        Assert.Equal(200, view.Offset, 0.1);

        Input.QueueRelease(Middle - new Vector2(0, 200));
        Run(200);
        // Content of 3000 in a view of 600 can scroll 2400 at most; anything above 200 here comes
        // from inertia.
        Assert.InRange(view.Offset, 500, 2400);
        Assert.Equal(0, clicks);

        Input.QueueWheel(30);
        Run(200);
        Assert.Equal(1, view.NormalizedPosition);
        Assert.Null(Pointer.TargetAt(Middle + new Vector2(0, 320)));
    }

    [Fact]
    public void ARowClosesUpWhenAChildIsHidden()
    {
        InScene(Kit.Row(10, new Node().Sized(50).As(out var icon), new Node().Sized(100).As(out var label)));
        // The row is 50 + 10 + 100 = 160 wide and centred on 0, so the label spans -20 to 80 and
        // its middle is 30.
        Assert.Equal(30, label.WorldPosition.X);
        icon.Active = false;
        Run();
        Assert.Equal(0, label.WorldPosition.X);
    }

    private static void Click(Vector2 point)
    {
        Input.QueuePress(point);
        Input.QueueRelease(point);
    }

    private Node CountingButton() => new Node().Sized(200).AsButton("Button").OnTap(() => clicks++, silent: true);
}
