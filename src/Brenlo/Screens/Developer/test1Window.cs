/*
 * Offers one button that opens a second window without dismissing this one, and a cross that
 * dismisses it.
 */
namespace Brenlo.Screens;

/// <summary>Tries the window stack: its button lays <see cref="test2Window"/> over it.</summary>
public sealed class test1Window : UIWindowBase
{
    /// <summary>
    /// The names mislead: "CloseButton" opens test2Window, and only "BackButton", the cross, closes
    /// this window.
    /// </summary>
    public override void OnOpen()
    {
        AddOnClickListener("CloseButton", () => UIManager.OpenUIWindow<test2Window>());
        AddOnClickListener("BackButton", () => Dismiss());
    }

    [WindowTemplate]
    private static Node Template(test1Window window) =>
        Window(window, UIType.Normal,
            Dialog(820,
                Ribbon(Phrases.Get("dev/lower_window")),
                Elf("point", 0.9f).At(0, 60),
                GreenButton("CloseButton", Phrases.Get("dev/cover")).At(0, -240),
                CloseCross("BackButton")));
}
