/*
 * Binds functions of the native SDL2 library and mirrors the constants and memory layouts that
 * they exchange with the game. The static constructor registers the resolver that chooses which
 * library file to load, and it runs before the first call into SDL. On Linux,
 * NativeLibraries.Prepare has to come earlier still, because the resolver reads the handle that it
 * may have set. No result is checked here: that is left to the callers.
 */
using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>The few calls that the game makes to MonoGame's own copy of SDL, for what MonoGame does not pass on.</summary>
internal static partial class Sdl
{
    public const uint Video = 0x20;
    public const byte LeftButton = 1;
    /// <summary>
    /// Red, green, blue, alpha in memory order on a little-endian machine, which is how the icon's
    /// Rgba8888 bitmap lays out its bytes.
    /// </summary>
    public const uint Rgba32 = 0x16762004;
    /// <summary>
    /// Two bits, 0x1000 and 0x1, so a test must compare the masked flags with the whole value, not
    /// with zero.
    /// </summary>
    public const uint FullScreenDesktop = 0x1001;
    /// <summary>
    /// Left Alt (0x100) and right Alt (0x200) together: any overlap with KeyModifiers means that
    /// one is held.
    /// </summary>
    public const ushort AltKeys = 0x300;

    private const string Library = "SDL2";

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : NativeLibraries.Sdl.SystemNames[0];
        // An assembly accepts only one resolver; registering a second throws. Returning 0 leaves
        // other names, such as libc, to the runtime's usual search.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, paths) => name != Library ? 0
                : NativeLibraries.Sdl.Handle != 0 ? NativeLibraries.Sdl.Handle
                : NativeLibrary.Load(file, assembly, paths));
    }

    public enum EventType : uint
    {
        Quit = 0x100,
        WindowEvent = 0x200,
        KeyDown = 0x300,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseButtonDown = 0x401,
        MouseButtonUp = 0x402,
        MouseWheel = 0x403,
    }

    /// <summary>
    /// A key that types a character has that character's code. The others have their scancode with
    /// bit 30 set: F3 is scancode 0x3c, hence 0x4000003c.
    /// </summary>
    public enum Keycode { Backspace = 8, Return = 13, Escape = 27, F3 = 0x4000003c, F11 = 0x40000044 }

    /// <summary>What happened to a window, in a <see cref="EventType.WindowEvent"/>.</summary>
    public enum WindowChange : byte { Shown = 1, Hidden = 2, Minimized = 7, Maximized = 8, Restored = 9 }

    /// <summary>
    /// Null until the video system has been initialised.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_Quit")]
    public static partial void Quit();

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Returns 1 when it took an event from the queue and 0 when the queue was empty.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out Event next);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Bounds bounds);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay alive and in place
    /// until FreeSurface, which does not free them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static partial void GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    /// <summary>An OpenGL function of the window's context, or 0.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlProcAddress(string name);

    /// <summary>
    /// Returned as a bare pointer because SDL owns the string: marshalling it as a string would
    /// free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    /// <summary>
    /// Filled in by SDL as its rectangle of four ints, so the order of the members must stay.
    /// </summary>
    public readonly record struct Bounds(int X, int Y, int Width, int Height);

    /// <summary>The members of SDL's event union that the game reads.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public unsafe struct Event
    {
        /// <summary>
        /// The offsets are those of SDL's C structs and overlap, so Type decides which fields mean
        /// anything: offset 20 is Key for a key event and MouseX for a mouse button.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public fixed byte Utf8Text[32];
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(13)] public byte KeyRepeat;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public Keycode Key;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(24)] public ushort KeyModifiers;
        [FieldOffset(32)] public float WheelY;

        public string Text
        {
            get
            {
                // Reads up to the terminating zero. The pointer is never null, so neither is the
                // result.
                fixed (byte* text = Utf8Text) return Marshal.PtrToStringUTF8((nint)text)!;
            }
        }
    }
}
