namespace Brenlo.Engine;

/// <summary>
/// A shake of the view: <paramref name="Shakes"/> swings of <paramref name="Amount"/> x <paramref name="Distance"/> units.
/// </summary>
/// <param name="Speed">Radians of swing a second.</param>
/// <param name="Decay">The share of its reach that each swing loses.</param>
public readonly record struct CameraShake(int Shakes, Vector2 Amount, float Distance, float Speed, float Decay)
{
    internal Vector2 OffsetAt(float seconds)
    {
        var swings = seconds * Speed / MathF.Tau;
        return swings < Shakes ? Amount * Distance * MathF.Sin(swings * MathF.Tau) * MathF.Pow(1 - Decay, swings) : Vector2.Zero;
    }
}

/// <summary>The one camera. Every scene finds it at the origin, at its default size.</summary>
public static class Camera
{
    /// <summary>The size at which a 9:16 screen is 7.2 units wide.</summary>
    public const float DefaultSize = 6.4f;

    private static readonly List<Node> Followers = [];
    private static CameraShake shake;
    private static double shakeStart;

    /// <summary>Move or tween this to move the camera.</summary>
    [SetByWorld]
    public static Node Node { get; private set; } = new();

    /// <summary>Half the visible height in world units.</summary>
    public static float OrthographicSize
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = DefaultSize;

    public static Vector2 Position
    {
        get => Node.WorldPosition;
        set => Node.Position = value;
    }

    public static float UnitsPerPixel => 2 * OrthographicSize / Screen.Height;

    /// <summary>From design pixels, counted from the top left, to the world.</summary>
    public static Vector2 ScreenToWorld(Vector2 point) =>
        Position + (point - Screen.Size / 2) * new Vector2(UnitsPerPixel, -UnitsPerPixel);

    public static Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, ViewMatrix(shaken: false));

    /// <summary>Shakes what is drawn outside canvases. No position changes, so aiming is not disturbed.</summary>
    public static void Shake(CameraShake newShake) => (shake, shakeStart) = (newShake, Time.Now);

    internal static Matrix3x2 ViewMatrix(bool shaken)
    {
        var eye = Position + (shaken ? shake.OffsetAt((float)(Time.Now - shakeStart)) : Vector2.Zero);
        return Matrix3x2.CreateTranslation(-eye)
            * Matrix3x2.CreateScale(1 / UnitsPerPixel, -1 / UnitsPerPixel)
            * Matrix3x2.CreateTranslation(Screen.Size / 2);
    }

    internal static void Follow(Node node) => Followers.Add(node);

    internal static void Unfollow(Node node) => Followers.Remove(node);

    internal static void Refresh()
    {
        foreach (var follower in Followers) follower.Invalidate();
    }

    internal static void Reset()
    {
        Followers.Clear();
        Node = new Node("Main Camera") { Moved = Refresh }.KeepAcrossScenes();
        shakeStart = 0;
        Rewind();
    }

    internal static void Rewind()
    {
        Node.KillTweens();
        Position = Vector2.Zero;
        OrthographicSize = DefaultSize;
        shake = default;
    }
}
