using Brenlo.Desktop;

namespace Brenlo.Tools.Bench;

/// <summary>What one frame cost, from the start of its update until it was on the screen.</summary>
/// <param name="BareMilliseconds">What it then cost to show the same triangles again, with no game behind them.</param>
/// <param name="FloorMilliseconds">What it cost to fill as many pixels as those triangles, as plainly as the device allows.</param>
/// <param name="Bytes">Allocated on the main thread.</param>
internal readonly record struct FrameCost(double Milliseconds, double BareMilliseconds, double FloorMilliseconds, long Bytes);

/// <summary>A frame that missed the monitor's refresh, and what the game was showing in it.</summary>
internal readonly record struct Drop(double Milliseconds, long Frame, string Showing);

/// <summary>Shows a driven game's frames and times them. What the script itself does between frames is not counted.</summary>
internal sealed class FrameMeter
{
    private readonly GameDriver game;
    private readonly GameWindow window;
    private List<FrameCost>? costs;
    private long startTime, startBytes;
    private bool redraws;

    public FrameMeter(GameDriver game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        game.Stepping += () => (startBytes, startTime) = (GC.GetAllocatedBytesForCurrentThread(), RealTime.Now);
        game.Stepped += Present;
    }

    /// <summary>Frames over this many milliseconds are listed in <see cref="Drops"/>.</summary>
    public double DropOver { get; set; } = double.PositiveInfinity;

    public List<Drop> Drops { get; } = [];

    /// <summary>
    /// Outside a measurement, one frame in this many is shown. The others still age what the window drew, so that a hurried
    /// stretch holds no more rasters and recordings than a player's game, which shows every frame, would.
    /// </summary>
    public int Stride { get; set; } = 1;

    /// <param name="bare">Whether to show each frame's triangles again, and then its floor, after timing it.</param>
    public List<FrameCost> Measure(Action play, bool bare = true)
    {
        var measured = costs = [];
        redraws = bare;
        play();
        costs = null;
        return measured;
    }

    private void Present()
    {
        if (costs != null || Time.Frame % Stride == 0) window.Present(game.World);
        else window.Pass();
        if (costs == null) return;

        var (shown, bytes) = (RealTime.Now, GC.GetAllocatedBytesForCurrentThread() - startBytes);
        var frame = RealTime.Between(startTime, shown).TotalMilliseconds;
        if (frame > DropOver) Drops.Add(new Drop(frame, Time.Frame, game.Showing));
        if (!redraws)
        {
            costs.Add(new FrameCost(frame, double.NaN, double.NaN, bytes));
            return;
        }
        window.Redraw();
        var redrawn = RealTime.Now;
        window.RedrawFloor();
        var (bare, floor) = (RealTime.Between(shown, redrawn), RealTime.Since(redrawn));
        costs.Add(new FrameCost(frame, bare.TotalMilliseconds, floor.TotalMilliseconds, bytes));
    }
}
