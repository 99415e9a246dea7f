using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>Turns the touch into a shot: aims while it is held, fires on release, and lands the bubble.</summary>
public sealed partial class GameControl : Component
{
    /// <summary>Units a second.</summary>
    private const float FlightSpeed = 22;

    /// <summary>What the touch that is held now aims at. A shot takes it along, so no path is fired twice.</summary>
    private AimPath path = new();

    public static GameControl? Instance { get => field.OrNull(); private set; }

    /// <summary>A bubble is in flight.</summary>
    public bool isShooting { get; private set; }

    /// <summary>An aim is being shown.</summary>
    public bool isReadyShoot { get; private set; }

    /// <summary>The cell that the last shot landed in; null before the first, and after a magic arrow.</summary>
    public Point? endPoint { get; private set; }

    /// <summary>Where every shot starts, in the world.</summary>
    public static Vector2 Origin => ReadyQueue.Ready1Parent.WorldPosition;

    private static bool HoldsArrow => ReadyQueue.ReadyBubble1?.Prop == Prop.Arrow;

    /// <summary>The way that the ready bubble would take in a direction of length 1.</summary>
    public AimPath Trace(Vector2 direction) => new AimPath().Trace(Origin, direction, HoldsArrow);

    /// <summary>Takes a frame in which the level is open to the player.</summary>
    public void OnUpdate()
    {
        if (FloatRedEnvelope.Instance is { IsHitFloatRedEnvelope: true }) return;
        if (!GameGuid.GetShootBubble())
        {
            CancelFireBubble();
            if (Input.Released) GameGuid.Instance?.TouchEnd();
            return;
        }
        if (isShooting || ReadyQueue.ReadyBubble1 is not { } bubble) return;
        if (Input.Held)
        {
            path.Trace(Origin, Vector2.Normalize(Input.WorldPosition - Origin), HoldsArrow);
            isReadyShoot = path.ShootType != ShootType.None;
            if (isReadyShoot) Line(bubble);
            else HideLine();
        }
        else if (Input.Released)
        {
            NewbWithdraw.IncrTaskProgress(NewbWithdraw.ShotsTask, 1, accumulate: true);
            HideLine();
            if (CanFire()) ShootBubble();
            CancelFireBubble();
        }
    }

    /// <summary>For an animation of the shooter to call as it draws back.</summary>
    public void PlayReadyAnim() => isReadyShoot = true;

    /// <summary>For an animation of the shooter to call as it lets go.</summary>
    public void FireBubbleAnim() => isReadyShoot = false;

    /// <summary>Drops the aim, if there is one.</summary>
    public void CancelFireBubble()
    {
        path.Clear();
        if (isReadyShoot) HideLine();
        isReadyShoot = false;
    }

    protected override void OnCreated()
    {
        Instance = this;
        HideLine();
    }

    /// <summary>Pushes the bubbles around a landing outwards, and lets them spring back.</summary>
    private static void HitAnim(Point cell, Vector2 direction)
    {
        var centre = Board.WorldPositionOf(cell);
        if (Board.BubbleAt(cell) is { } landed) Nudge(landed, 0.1f * direction, 0.05f, 0.15f);
        foreach (var bubble in Board.BubblesAt(Board.GetAround(cell))) PlayHitAnim(centre, bubble, elasticity: 1.6f, 0.1f, 0.35f);
        foreach (var bubble in Board.GetAnimList(cell)) PlayHitAnim(centre, bubble, elasticity: 0.8f, 0.12f, 0.3f);
    }

    private static void PlayHitAnim(Vector2 centre, BubbleObj bubble, float elasticity, float secondsOut, float secondsBack)
    {
        const float Push = 0.15f;
        Nudge(bubble, Vector2.Normalize(bubble.Node.WorldPosition - centre) * Push * elasticity, secondsOut, secondsBack);
    }

    private static void Nudge(BubbleObj bubble, Vector2 offset, float secondsOut, float secondsBack)
    {
        var home = Board.GetPosByRowAndCol(bubble.point.X, bubble.point.Y);
        bubble.Node.KillTweens();
        bubble.Node.Tween().MoveTo(home + offset, secondsOut).Then().MoveTo(home, secondsBack);
    }

    /// <summary>The board may have changed in the frame since the path was traced.</summary>
    private bool CanFire()
    {
        if (path.ShootType == ShootType.Arrow) return true;
        if (Board.GetBox(path.EndCell) is not { } cell || path.HitBubble is { IsOnBoard: false }) return false;
        if (!cell.IsFree) Log.Info($"  There is a ball in this position {cell.point.X}      {cell.point.Y}     {Time.Now}");
        return cell.IsFree;
    }

    private void ShootBubble()
    {
        var flight = path;
        path = new AimPath();
        if (flight.ShootType == ShootType.Arrow)
        {
            Board.iCombo++;
            Sound("skill_super_3");
        }
        Sound("b_shoot");
        isShooting = true;
        var mMoveBubble = ReadyQueue.TakeShot();
        mMoveBubble.Launch(flight.Points[1] - flight.Points[0]);
        // It rests for a frame at the end, so that it meets what lies on the last stretch too.
        mMoveBubble.Node.Tween()
            .AlongWorld(flight.Points, PathType.Linear, flight.Length / FlightSpeed, Ease.Linear)
            .Delay(Time.Step)
            .OnComplete(() => ShootEnd(mMoveBubble, flight));
        GameGuid.Instance?.ShootBubble();
    }

    private void ShootEnd(BubbleObj shot, AimPath flight)
    {
        var key = shot.key;
        var skills = shot.Skills;
        var prop = shot.Prop;
        if (flight.ShootType == ShootType.Arrow)
        {
            endPoint = null;
            shot.RemoveBubble();
            Removals.CheckArrow();
        }
        else
        {
            var cell = flight.EndCell;
            endPoint = cell;
            shot.DestroyReadyObject();
            var landed = Board.BubbleInstantiate(new BubbleData { key = key, row = cell.X, col = cell.Y }, shootEndCreate: true);
            landed.SetSkill(skills);
            landed.SetProp(prop);
            landed.hitBubble = flight.HitBubble;
            Removals.CheckRemove(landed);
            HitAnim(cell, flight.endNormalized);
        }
        isShooting = false;
        Controller.ShootBubble(skills, prop);
    }
}
