using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>The C library's heap, which holds the rasters and, without a graphics card, the textures.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3, ArenasOption = -8;
    private const int LargeBlock = 1536 << 10;

    /// <summary>
    /// Heaps that the threads share. Left alone, glibc gives each thread that allocates while another does a heap of its own,
    /// up to eight a core: the rasterising lanes, the pool's threads and the driver's came to some fifty, each keeping what
    /// its pictures and rasters left between the blocks still in use.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// Left alone, glibc learns to keep freed blocks of a texture's size, which comes to tens of megabytes, and spreads the
    /// threads over many heaps. To be called before the window's threads start.
    /// </summary>
    public static void Configure()
    {
        if (RuntimeInformation.RuntimeIdentifier is not ("linux-x64" or "linux-arm64")) return;
        SetOption(MapThresholdOption, LargeBlock);
        SetOption(ArenasOption, Arenas);
    }

    /// <summary>
    /// Gives the pages of freed blocks back to the system. A parse frees far more than it keeps, and glibc would hold that
    /// memory for whatever it allocates next.
    /// </summary>
    public static void Trim()
    {
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64") _ = TrimFree(0);
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFree(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
