using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>The C library's heap, which holds the rasters and, without a graphics card, the textures.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlock = 1536 << 10;

    /// <summary>Left alone, glibc learns to keep freed blocks of a texture's size, which comes to tens of megabytes.</summary>
    public static void ReturnLargeBlocks()
    {
        if (RuntimeInformation.RuntimeIdentifier is "linux-x64" or "linux-arm64") SetOption(MapThresholdOption, LargeBlock);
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
