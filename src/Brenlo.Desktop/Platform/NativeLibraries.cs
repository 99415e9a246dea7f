using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>
/// The native libraries that a Linux package brings and that an older system may be unable to load: the copies beside
/// the executable need a recent C library. Where they fail, the system's own are loaded in their place, so that every
/// later load by name finds those; where both fail, the player is told in one line what to install.
/// </summary>
internal sealed class NativeLibraries
{
    [SharedAcrossLaunches("A library is loaded once for the process.")]
    public static readonly NativeLibraries Sdl = new("SDL 2", "libsdl2-2.0-0", "libSDL2-2.0.so.0", ["libSDL2-2.0.so.0"]);
    [SharedAcrossLaunches("A library is loaded once for the process.")]
    public static readonly NativeLibraries OpenAl = new("OpenAL", "libopenal1", "libopenal.so", ["libopenal.so.1", "libopenal.so"]);

    [SharedAcrossLaunches("A library is loaded once for the process.")]
    private static bool prepared;

    internal NativeLibraries(string name, string package, string bundled, string[] systemNames)
    {
        (Name, Package, Bundled, SystemNames) = (name, package, bundled, systemNames);
    }

    public string Name { get; }

    /// <summary>The Debian and Ubuntu package that holds the system's copy.</summary>
    public string Package { get; }

    /// <summary>The file beside the executable.</summary>
    public string Bundled { get; }

    /// <summary>The names under which the system's copy is found, the usual one first.</summary>
    public string[] SystemNames { get; }

    /// <summary>The system's copy, when the bundled one could not be loaded and this one could; otherwise 0.</summary>
    public nint Handle { get; private set; }

    /// <summary>Makes sure that both libraries can be loaded, before anything loads them.</summary>
    /// <exception cref="CannotStartException">Neither the bundled nor the system's copy of one of them loads.</exception>
    public static void Prepare(string folder)
    {
        if (prepared || !OperatingSystem.IsLinux()) return;
        var missing = new[] { Sdl, OpenAl }.Where(library => !library.Load(folder)).ToList();
        if (missing.Count > 0)
        {
            throw new CannotStartException(
                $"Brenlo needs {string.Join(" and ", missing.Select(library => library.Name))}, which this system cannot load: " +
                $"install {string.Join(" and ", missing.Select(library => library.Package))}, or your system's equivalent");
        }
        prepared = true;
    }

    internal bool Load(string folder)
    {
        var bundled = Path.Combine(folder, Bundled);
        if (!File.Exists(bundled)) return true;
        if (NativeLibrary.TryLoad(bundled, out _)) return true;
        foreach (var name in SystemNames)
        {
            if (!NativeLibrary.TryLoad(name, out var system)) continue;
            Handle = system;
            Log.Warning($"The game's own copy of {Name} cannot be loaded here, so it uses the system's.");
            return true;
        }
        return false;
    }
}
