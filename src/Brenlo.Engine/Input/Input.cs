namespace Brenlo.Engine;

public enum Key { Back, F3 }

/// <summary>
/// The pointer and the keys. The platform queues what happens; a frame takes events up to the first press or release,
/// so that the game sees even the shortest click held for a frame. Positions are design pixels from the top left.
/// </summary>
public static class Input
{
    /// <summary>Typed like any character, so that it keeps its place among them.</summary>
    public const char Backspace = '\b';

    /// <summary>The zoom of one notch of the wheel, which stands in for a pinch.</summary>
    private const float PinchPerNotch = 1.1f;

    private enum Kind { Move, Press, Release, Wheel, Key, Character }

    private readonly record struct Event(
        Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, char Character = default);

    private static readonly Queue<Event> Queued = new();
    private static readonly List<Key> KeysDown = [];

    public static Vector2 ScreenPosition { get; private set; }

    public static Vector2 WorldPosition => Camera.ScreenToWorld(ScreenPosition);

    /// <summary>The pointer went down in this frame.</summary>
    public static bool Pressed { get; private set; }

    /// <summary>The pointer is down, from the frame of the press to the one before the release.</summary>
    public static bool Held { get; private set; }

    /// <summary>The pointer came up in this frame.</summary>
    public static bool Released { get; private set; }

    /// <summary>
    /// The press that is held, or was released in this frame, began on a pointer target and so belongs to the UI.
    /// </summary>
    public static bool IsOnUi => (Held || Released) && Pointer.PressBeganOnTarget;

    /// <summary>How far the held pointer moved in this frame, in world units.</summary>
    public static Vector2 DragDelta { get; private set; }

    /// <summary>This frame's zoom about the pointer; 1 for none.</summary>
    public static float PinchScale => MathF.Pow(PinchPerNotch, Wheel);

    /// <summary>The notches that the wheel turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed { get; private set; } = "";

    public static bool KeyDown(Key key) => KeysDown.Contains(key);

    public static void QueueMove(Vector2 position) => Queued.Enqueue(new Event(Kind.Move, position));

    public static void QueuePress(Vector2 position) => Queued.Enqueue(new Event(Kind.Press, position));

    public static void QueueRelease(Vector2 position) => Queued.Enqueue(new Event(Kind.Release, position));

    public static void QueueWheel(float notches) => Queued.Enqueue(new Event(Kind.Wheel, Notches: notches));

    public static void QueueKey(Key key) => Queued.Enqueue(new Event(Kind.Key, Key: key));

    public static void QueueCharacter(char character) => Queued.Enqueue(new Event(Kind.Character, Character: character));

    internal static void Reset()
    {
        Queued.Clear();
        (ScreenPosition, Held) = (default, false);
        ClearFrame();
        Pointer.Reset();
    }

    internal static void Advance()
    {
        ClearFrame();
        var before = ScreenPosition;
        while (!Pressed && !Released && Queued.TryPeek(out var next))
        {
            // A press may take the focus from the field that these characters were typed into.
            if (next.Kind == Kind.Press && Typed != "") break;
            Apply(Queued.Dequeue());
        }
        if (Held && !Pressed) DragDelta = WorldPosition - Camera.ScreenToWorld(before);
        Log.Guard(Pointer.Dispatch);
    }

    private static void ClearFrame()
    {
        Pressed = Released = false;
        DragDelta = default;
        Wheel = 0;
        Typed = "";
        KeysDown.Clear();
    }

    private static void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                ScreenPosition = next.Position;
                break;
            case Kind.Press or Kind.Release:
                // A second press, or a release whose press went to another window, only moves the pointer.
                var down = next.Kind == Kind.Press;
                ScreenPosition = next.Position;
                Pressed = down && !Held;
                Released = !down && Held;
                Held = down;
                break;
            case Kind.Wheel:
                Wheel += next.Notches;
                break;
            case Kind.Key:
                KeysDown.Add(next.Key);
                break;
            case Kind.Character:
                Typed += next.Character;
                break;
        }
    }
}
