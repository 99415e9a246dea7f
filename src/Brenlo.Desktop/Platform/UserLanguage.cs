using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// The language that the user chose for the system's interface, as a locale name. Windows and macOS keep it in their
/// settings, and set no variable for it; other systems give it in the locale variables.
/// </summary>
internal static partial class UserLanguage
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    public static string Read() =>
        OperatingSystem.IsWindows() ? Windows()
        : OperatingSystem.IsMacOS() ? Mac()
        : FromVariables(Environment.GetEnvironmentVariable);

    /// <summary>The variables in the order in which they decide the language of messages.</summary>
    public static string FromVariables(Func<string, string?> variables) =>
        new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(variables).FirstOrDefault(value => !string.IsNullOrEmpty(value)) ?? "";

    private static unsafe string Windows()
    {
        var name = stackalloc char[85];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, 85, 0);
        return length > 1 ? new string(name, 0, length - 1) : "";
    }

    /// <summary>The first of the user's preferred languages.</summary>
    private static unsafe string Mac()
    {
        var languages = CFLocaleCopyPreferredLanguages();
        if (languages == 0) return "";
        try
        {
            if (CFArrayGetCount(languages) == 0) return "";
            var name = stackalloc byte[64];
            return CFStringGetCString(CFArrayGetValueAtIndex(languages, 0), name, 64, Utf8) ? Marshal.PtrToStringUTF8((nint)name)! : "";
        }
        finally
        {
            CFRelease(languages);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int capacity, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetCount(nint array);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFArrayGetValueAtIndex(nint array, nint index);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static unsafe partial bool CFStringGetCString(nint text, byte* buffer, nint capacity, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
