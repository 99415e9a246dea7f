using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>One cell of the board, which holds at most one bubble.</summary>
public sealed class BoxObj : Component
{
    public const string TemplatePath = "Obj/GameObj/Box";

    private BubbleObj? mBubble;
    private Point[]? neighbours;

    public Point point { get; private set; }

    /// <summary>The cells that touch this one, in the order in which every search visits them.</summary>
    public Point[] Neighbours => neighbours ??= GameManager.NeighboursOf(point);

    /// <summary>A shot can land here: air gives way to it.</summary>
    public bool IsFree => mBubble is null or { iAttributes: Trait.Air };

    public void InitBox(Point cell)
    {
        point = cell;
        neighbours = null;
    }

    public BubbleObj? GetBubble() => mBubble;

    public void SetBubble(BubbleObj? obj)
    {
        if (mBubble == obj) return;
        if (mBubble != null && obj != null)
        {
            Log.Info($"   There is already a ball in this position  {obj.point.X}      {obj.point.Y}");
            mBubble.RemoveBubble();
        }
        mBubble = obj;
        if (obj != null) Board.AddBubble(obj);
    }

    public void RemoveBubble(BubbleObj obj)
    {
        if (mBubble == obj) mBubble = null;
        Board.RemoveBubble(obj);
    }

    [Template(TemplatePath)]
    private static Node Template(BoxObj cell, BoxPool pooled) => new();
}

/// <summary>Empties a cell that goes back to its pool.</summary>
public sealed class BoxPool : PoolObject
{
    public override void OnRecycle() => Node.Require<BoxObj>().SetBubble(null);
}
