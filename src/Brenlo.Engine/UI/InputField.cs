/*
 * Edits Value from the typed characters while the pointer has this field selected, and rewrites
 * the display at each update, so text set on the display directly does not last.
 */
namespace Brenlo.Engine;

/// <summary>One line of text, typed after a tap on it.</summary>
public sealed class InputField(Text display, int maxLength = 12) : PointerTarget
{
    public string Value { get; set; } = "";

    protected internal override void Update()
    {
        var focused = Pointer.Selected == this;
        if (focused)
        {
            foreach (var character in Input.Typed)
            {
                if (character == Input.Backspace && Value.Length > 0) Value = Value[..^1];
                else if (!char.IsControl(character) && Value.Length < maxLength) Value += character;
            }
        }
        // The cursor is only shown, and never counts towards maxLength.
        display.Value = focused ? Value + "|" : Value;
    }
}
