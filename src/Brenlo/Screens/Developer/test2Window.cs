/*
 * Shows a single dialog whose cross, named "CloseButton" when no other name is given, dismisses it
 * through the listener set in OnOpen.
 */
namespace Brenlo.Screens;

/// <summary>The window that covers <see cref="test1Window"/>.</summary>
public sealed class test2Window : UIWindowBase
{
    public override void OnOpen() => AddOnClickListener("CloseButton", () => Dismiss());

    [WindowTemplate]
    private static Node Template(test2Window window) =>
        Window(window, UIType.Normal,
            Dialog(660, Ribbon(Phrases.Get("dev/upper_window")), Elf("wave", scale: 1).At(0, -30), CloseCross()));
}
