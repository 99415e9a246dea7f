using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>Pans the camera so that the lowest bubble stays within the shooter's reach, however tall the board is.</summary>
public sealed class CameraMove : Singleton<CameraMove>
{
    /// <summary>The lowest row that fits on the screen while the camera is at the top of the board.</summary>
    private const int LowestRestingRow = 10;

    private const int RowsInView = 11;
    private const float Overshoot = 0.5f;
    private const float IntroSpeed = 5;
    private const float FollowSpeed = 1.2f;

    private float speed = IntroSpeed;
    private float moveY;
    private bool mapMoving;
    private bool isQuick;

    /// <summary>The row that the top bar half covers when the board is taller than the screen.</summary>
    public int FirstVisibleRow => GetMaxRow() - RowsInView;

    public void InitData()
    {
        mapMoving = isQuick = false;
        speed = IntroSpeed;
    }

    public bool GetMapMoving() => mapMoving;

    /// <summary>The lowest row that holds a bubble; 0 on an empty board.</summary>
    public int GetMaxRow() => Board.BubbleArray.Count == 0 ? 0 : Board.BubbleArray.Max(bubble => bubble.point.X);

    /// <summary>The bubbles below <see cref="FirstVisibleRow"/>, in the board's order.</summary>
    public List<BubbleObj> BubblesInView()
    {
        var edge = FirstVisibleRow;
        return [.. Board.BubbleArray.Where(bubble => bubble.point.X > edge)];
    }

    /// <summary>Pans to the lowest row.</summary>
    public void UpMove()
    {
        var sunk = Board.GetPosByRowAndCol(GetMaxRow(), 0).Y - Board.GetPosByRowAndCol(LowestRestingRow, 0).Y;
        moveY = sunk < 0 ? sunk - Overshoot : 0;
        if (Controller.initEnd) speed = FollowSpeed;
        isQuick = false;
        MoveAt(speed);
    }

    /// <summary>Doubles the speed of the running pan, once.</summary>
    public void QuickMove()
    {
        if (isQuick) return;
        isQuick = true;
        MoveAt(2 * speed);
    }

    private void MoveAt(float unitsPerSecond)
    {
        mapMoving = true;
        Camera.Node.KillTweens();
        var seconds = MathF.Abs(Camera.Position.Y - moveY) / unitsPerSecond;
        Camera.Node.Tween().MoveTo(Camera.Position.X, moveY, seconds).OnComplete(MoveEnd);
    }

    private void MoveEnd()
    {
        isQuick = mapMoving = false;
        Controller.MoveEnd();
    }
}
