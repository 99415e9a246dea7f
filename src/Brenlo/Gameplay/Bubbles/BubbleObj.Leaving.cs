using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

// The two ways off the board: popping after a delay, and falling into the buckets.
public sealed partial class BubbleObj
{
    /// <summary>The points of the first bonus shot after a win; the second is worth twice that, and so on.</summary>
    public const int BonusShotPoints = 1000;

    public const int PointsPerCombo = 10;
    private const float FallRadius = 0.3f;

    /// <summary>The win and the loss wait for falling bubbles, so none may stay for ever.</summary>
    private const float LongestFall = 5;

    /// <summary>Which bonus shot it is, from 1; 0 for any other bubble.</summary>
    private int overIndex;

    private bool isShootRemove => overIndex > 0;

    /// <summary>The falling bubble that a collider belongs to, if it is one.</summary>
    public static BubbleObj? FallingOf(Collider collider) =>
        collider.Node.GetInParents<BubbleObj>() is { state: BubbleState.Fall } bubble ? bubble : null;

    /// <summary>What it scores when it pops: a bonus shot its own points, any other bubble the combo's.</summary>
    public int PopPoints => isShootRemove ? overIndex * BonusShotPoints : Board.iCombo * PointsPerCombo;

    /// <summary>Leaves the cell now, and pops when <see cref="iRemoveIndex"/> says.</summary>
    public void RemoveBubble()
    {
        if (state is BubbleState.Remove or BubbleState.Destroy) return;
        SetState(BubbleState.Remove);
        if (bubbleType == BubbleKind.BigElf)
        {
            RemoveBigEff();
            return;
        }
        mCollider.Layer = Layers.FallBubble;
        LeaveCell();
        Board.Later(GameManager.removeTime * iRemoveIndex, Pop);
    }

    /// <summary>It hangs from nothing any more. Elves and dots pop where they are; all else drops.</summary>
    public void FallBubble()
    {
        if (state != BubbleState.None) return;
        if (IsBigElfLimb)
        {
            Discard();
        }
        else if (IsElf || TopKey == TopLayer.Dots)
        {
            RemoveBubble();
        }
        else
        {
            TopRemoveAndFall();
            LeaveCell();
            Drop(mass: 0.9f, new Vector2(Rng.Range(0, 200) - Rng.Range(0, 200), -Rng.Range(0, 100)) / 100);
            After(LongestFall, FallDestroyObject);
        }
    }

    /// <summary>Throws a move that was left over at the win into the air, where it bursts for points.</summary>
    /// <param name="ivelocity">Its speed to the right.</param>
    /// <param name="index">Which bonus shot it is, from 1.</param>
    public void GameOverShootBubble(int ivelocity, int index)
    {
        const int FastestSideways = 5, Upwards = 14;
        overIndex = index;
        while (ivelocity > FastestSideways) ivelocity -= FastestSideways;
        Drop(mass: 0.5f, new Vector2(ivelocity, Upwards));
        iRemoveIndex = Rng.Range(8, 18);
        RemoveBubble();
    }

    /// <summary>Ends a bubble that has been caught.</summary>
    public void FallDestroyObject()
    {
        if (state is not (BubbleState.Remove or BubbleState.Destroy)) DestroyReadyObject();
    }

    /// <summary>Goes back to the pool without a trace.</summary>
    public void DestroyReadyObject()
    {
        state = BubbleState.Destroy;
        GameObjectManager.DestroyPoolObject(Node.Named("Bubble").Require<BubblePool>());
    }

    /// <summary>Undoes what play has done to the object, for its next use.</summary>
    internal void Recycle()
    {
        body.Enabled = body.IsDynamic = false;
        RemoveFx();
        foreach (var flash in FXParent.Children) flash.Destroy();
    }

    private void SetState(BubbleState next)
    {
        state = next;
        Node.SetParent(next == BubbleState.Fall ? Board.FallParent : Board.RemoveParent, keepWorldPosition: true);
    }

    private void LeaveCell() => Board.GetBox(point)?.RemoveBubble(this);

    private void Discard()
    {
        LeaveCell();
        DestroyReadyObject();
    }

    private void Drop(float mass, Vector2 velocity)
    {
        Node.KillTweens();
        SetState(BubbleState.Fall);
        mCollider.Layer = Layers.FallBubble;
        mCollider.Radius = FallRadius;
        mCollider.IsTrigger = false;
        mCollider.Enabled = true;
        body.Mass = mass;
        body.Velocity = velocity;
        body.IsDynamic = body.Enabled = true;
    }

    private void Pop()
    {
        CheckGorundByRemove();
        if (isShootRemove) Controller.AddScore(PopPoints, ScoreType.Points, Node.WorldPosition);
        else Controller.AddScore(PopPoints, this);
        CheckRemove();
        DestroyObject();
    }

    private void DestroyObject()
    {
        PlayRemoveEff();
        TopRemoveAndFall();
        if (mBubbleData.i == 0) Controller.RemoveTarget(this);
        DestroyReadyObject();
    }

    /// <summary>A big elf goes whole and at once, whichever of its cells is removed.</summary>
    private void RemoveBigEff()
    {
        var parts = Board.BubblesAt(Board.GetAround(point)).Where(part => part.bubbleType == BubbleKind.BigElf).ToList();
        if (IsBigElfLimb)
        {
            Discard();
            parts.Find(part => !part.IsBigElfLimb)?.RemoveBubble();
            return;
        }
        foreach (var limb in parts.FindAll(part => part.IsBigElfLimb)) limb.Discard();
        LeaveCell();
        DestroyObject();
    }
}
