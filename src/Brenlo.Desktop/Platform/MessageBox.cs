using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// The system's message box on Windows, where the game is a windowed program: there is no console for what it says
/// when it cannot start. Nowhere else is it called.
/// </summary>
internal static partial class MessageBox
{
    private const uint ErrorIcon = 0x10;

    public static void ShowError(string message) => MessageBoxW(0, message, "Brenlo", ErrorIcon);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
