using Brenlo.Desktop;

namespace Brenlo.Tools.Bench;

/// <summary>What one frame cost, from the start of its update until it was on the screen.</summary>
/// <param name="BareMilliseconds">What it then cost to show the same triangles again, with no game behind them.</param>
/// <param name="Bytes">Allocated on the main thread.</param>
internal readonly record struct FrameCost(double Milliseconds, double BareMilliseconds, long Bytes);

/// <summary>Shows a driven game's frames and times them. What the script itself does between frames is not counted.</summary>
internal sealed class FrameMeter
{
    private readonly GameDriver game;
    private readonly GameWindow window;
    private List<FrameCost>? costs;
    private long startTime, startBytes;

    public FrameMeter(GameDriver game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        game.Stepping += () => (startBytes, startTime) = (GC.GetAllocatedBytesForCurrentThread(), RealTime.Now);
        game.Stepped += Present;
    }

    /// <summary>Outside a measurement, one frame in this many is shown.</summary>
    public int Stride { get; set; } = 1;

    public List<FrameCost> Measure(Action play)
    {
        var measured = costs = [];
        play();
        costs = null;
        return measured;
    }

    private void Present()
    {
        if (costs != null || Time.Frame % Stride == 0) window.Present(game.World);
        if (costs == null) return;

        var (shown, bytes) = (RealTime.Now, GC.GetAllocatedBytesForCurrentThread() - startBytes);
        window.Redraw();
        var (frame, bare) = (RealTime.Between(startTime, shown), RealTime.Since(shown));
        costs.Add(new FrameCost(frame.TotalMilliseconds, bare.TotalMilliseconds, bytes));
    }
}
