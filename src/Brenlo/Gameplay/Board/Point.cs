namespace Brenlo.Gameplay;

/// <summary>The address of a cell: <paramref name="X"/> is its row, 0 at the top, and <paramref name="Y"/> its column.</summary>
public readonly record struct Point(int X, int Y)
{
    /// <summary>Where a bubble is that has no cell.</summary>
    public static readonly Point Nowhere = new(-1, -1);
}
