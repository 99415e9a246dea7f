/*
 * Each event goes through one switch, which queues input of at most one kind for the engine, with
 * mouse positions mapped through the letterbox first. Events and buttons that match no case are
 * ignored.
 */
namespace Brenlo.Desktop;

/// <summary>Translates the window's events for the engine: the left button is the finger, Escape the back key.</summary>
internal static class InputEvents
{
    public static void Queue(in Sdl.Event happened, Letterbox view)
    {
        // Half a pixel is added to aim at the pixel's centre: column 0 becomes 0.5. Key, text and
        // wheel events keep other data in these bytes, so only the mouse cases may use the
        // position.
        var position = view.ToDesign(new Vector2(happened.MouseX + 0.5f, happened.MouseY + 0.5f));
        switch (happened.Type)
        {
            case Sdl.EventType.MouseMotion:
                Input.QueueMove(position);
                break;
            case Sdl.EventType.MouseButtonDown when happened.Button == Sdl.LeftButton:
                Input.QueuePress(position);
                break;
            case Sdl.EventType.MouseButtonUp when happened.Button == Sdl.LeftButton:
                Input.QueueRelease(position);
                break;
            case Sdl.EventType.MouseWheel:
                Input.QueueWheel(happened.WheelY);
                break;
            case Sdl.EventType.TextInput:
                foreach (var character in happened.Text) Input.QueueCharacter(character);
                break;
            // Takes repeats too, so a held Backspace goes on deleting; the keys below count once
            // per press.
            case Sdl.EventType.KeyDown when happened.Key == Sdl.Keycode.Backspace:
                Input.QueueCharacter(Input.Backspace);
                break;
            case Sdl.EventType.KeyDown when happened.KeyRepeat == 0 && KeyOf(happened.Key) is { } key:
                Input.QueueKey(key);
                break;
        }
    }

    private static Key? KeyOf(Sdl.Keycode code) => code switch
    {
        Sdl.Keycode.Escape => Key.Back,
        Sdl.Keycode.F3 => Key.F3,
        _ => null,
    };
}
