using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// While they probe for devices, the system's sound and display libraries write dozens of lines straight to standard error.
/// The game says in one line what came of it.
/// </summary>
internal static partial class NativeChatter
{
    private const int StandardError = 2;

    public static T Muted<T>(Func<T> probe)
    {
        if (!OperatingSystem.IsLinux()) return probe();

        // The console takes a descriptor of its own when it is first used, so the game's own lines still get through.
        // What the log has written so far must leave before the descriptor is taken away.
#pragma warning disable RS0030
        Console.Error.Flush();
#pragma warning restore RS0030
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        var original = Duplicate(StandardError);
        Redirect((int)nowhere.DangerousGetHandle(), StandardError);
        try
        {
            return probe();
        }
        finally
        {
            Redirect(original, StandardError);
            Close(original);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int to, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
