using System.Collections.Immutable;
using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>How a shot's way ends.</summary>
public enum ShootType
{
    /// <summary>There is no way: nothing can be fired.</summary>
    None = 0,
    Bubble = 1,
    Top = 2,

    /// <summary>A magic arrow, at the first wall.</summary>
    Arrow = 4,
}

/// <summary>The way that a shot would take. Tracing it changes nothing on the board, and reuses the path's own memory.</summary>
public sealed class AimPath
{
    /// <summary>The least upward share of a direction that can be shot in: about 18 degrees.</summary>
    public const float LowestAim = 0.31f;

    public const int MostBounces = 4;

    private const float FirstReach = 30;
    private const float BounceReach = 20;

    private static readonly ImmutableArray<Point> TopRow = [.. GameManager.CellsOfRows(0, 0)];

    private readonly List<Vector2> movePos = [];

    /// <summary>In the world: the shooter, each bounce, and the end.</summary>
    public IReadOnlyList<Vector2> Points => movePos;

    public ShootType ShootType { get; private set; }

    /// <summary>Where the shot comes to rest; <see cref="Point.Nowhere"/> for a magic arrow, and when no cell is free.</summary>
    public Point EndCell { get; private set; } = Point.Nowhere;

    public BubbleObj? HitBubble { get; private set; }

    /// <summary>Where the last stretch meets its obstacle.</summary>
    public Vector2 hitPos { get; private set; }

    /// <summary>The direction of the last stretch.</summary>
    public Vector2 endNormalized { get; private set; }

    public float Length => movePos.Zip(movePos.Skip(1), Vector2.Distance).Sum();

    /// <summary>The rotation that makes something which points up point in a direction.</summary>
    public static float DegreesFromUp(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(-direction.X, direction.Y));

    public void Clear()
    {
        movePos.Clear();
        ShootType = ShootType.None;
        EndCell = Point.Nowhere;
        HitBubble = null;
    }

    /// <param name="direction">Of length 1.</param>
    /// <param name="isArrow">The shot flies through bubbles, and does not bounce.</param>
    public AimPath Trace(Vector2 origin, Vector2 direction, bool isArrow = false)
    {
        Clear();
        if (!(direction.Y >= LowestAim)) return this;
        movePos.Add(origin);
        var obstacles = isArrow
            ? LayerMask.Of(Layers.Border, Layers.TopBorder2)
            : LayerMask.Of(Layers.Border, Layers.TopBorder, Layers.Bubble);
        var from = origin;
        for (var bounces = 0; bounces <= MostBounces; bounces++)
        {
            var reach = bounces == 0 ? FirstReach : BounceReach;
            if (Physics.LineCast(from, from + reach * direction, obstacles, out var hit))
            {
                hitPos = hit.Point;
                endNormalized = direction;
                if (isArrow) return EndAtWall();
                if (hit.Collider.Layer == Layers.TopBorder) return CollisionTop();
                if (hit.Collider.Layer == Layers.Bubble) return Collision(hit.Collider.Node.GetInParents<BubbleObj>()!);
                movePos.Add(hit.Point);
            }
            else if (isArrow)
            {
                break;
            }
            direction.X = -direction.X;
            from = movePos[^1] + 0.01f * direction;
        }
        Clear();
        return this;
    }

    private AimPath EndAtWall()
    {
        ShootType = ShootType.Arrow;
        movePos.Add(hitPos);
        return this;
    }

    private AimPath Collision(BubbleObj struck)
    {
        ShootType = ShootType.Bubble;
        HitBubble = struck;
        return Snap(Board.GetAround(struck.point));
    }

    private AimPath CollisionTop()
    {
        ShootType = ShootType.Top;
        return Snap(TopRow.AsSpan());
    }

    /// <summary>Ends in that free cell which is nearest to the hit; of two as near, in the first.</summary>
    private AimPath Snap(ReadOnlySpan<Point> cells)
    {
        var nearest = float.MaxValue;
        foreach (var cell in cells)
        {
            var distance = Vector2.DistanceSquared(Board.WorldPositionOf(cell), hitPos);
            if (distance >= nearest || Board.GetBox(cell) is not { IsFree: true }) continue;
            EndCell = cell;
            nearest = distance;
        }
        if (EndCell == Point.Nowhere) Clear();
        else movePos.Add(Board.WorldPositionOf(EndCell));
        return this;
    }
}
