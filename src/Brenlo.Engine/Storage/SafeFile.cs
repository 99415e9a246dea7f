using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brenlo.Engine;

/// <summary>File operations that leave a saved game whole, whenever the process dies.</summary>
public static class SafeFile
{
    private const int ReadOnly = 0;
    private static readonly int NoWait = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000;
    private const int InvalidArgument = 22;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Held on Windows while a file is open to be flushed, and while a file is renamed into place: there a name that a
    /// handle holds open cannot be renamed over, and a save that came while the flusher held its file, or the journal,
    /// failed as if the disk refused it.
    /// </summary>
    [SharedAcrossLaunches("The lock between a save and the flusher; it holds nothing.")]
    private static readonly Lock OpenForFlush = new();

    /// <summary>
    /// Writes beside the file, flushes to the disk and renames: a reader finds the old text or the new, never a mix.
    /// The rename is flushed too, so that the new text is there after a power cut. A write that fails leaves no draft.
    /// </summary>
    /// <param name="ownerOnly">For secrets and saved games: no other user may read the file.</param>
    /// <param name="previous">Where the text that is replaced is kept, or null to let it go.</param>
    public static void Write(string path, string text, bool ownerOnly = false, string? previous = null)
    {
        Replace(path, text, ownerOnly, previous, isFlushed: true)?.Dispose();
        FlushFolder(FolderOf(path));
    }

    /// <summary>
    /// Writes beside the file and renames, without waiting for the disk: a reader, and the next start after the process
    /// is killed, find the old text or the new. What a power cut finds is certain once <see cref="Flush"/> has run.
    /// </summary>
    /// <param name="ownerOnly">For secrets and saved games: no other user may read the file.</param>
    /// <param name="previous">Where the text that is replaced is kept, or null to let it go.</param>
    /// <returns>
    /// The copy that the previous one replaced, still open: the disk space that it held is freed as it is closed, which
    /// is work for the file system that a frame should not wait for. Null when there was none.
    /// </returns>
    public static SafeFileHandle? Place(string path, string text, bool ownerOnly = false, string? previous = null) =>
        Replace(path, text, ownerOnly, previous, isFlushed: false);

    /// <summary>
    /// Waits until the disk holds what was placed under a name, and the name itself. A file or folder removed since is no
    /// matter: whatever took its place is flushed in its own turn.
    /// </summary>
    public static void Flush(string path)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                lock (OpenForFlush)
                {
                    using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
                    stream.Flush(flushToDisk: true);
                }
            }
            else
            {
                FlushHandle(path, $"{path} cannot be flushed");
            }
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
        }
        try
        {
            FlushFolder(FolderOf(path));
        }
        catch (FileNotFoundException)
        {
        }
    }

    /// <summary>Removes a file for good, as a power cut will find it.</summary>
    public static void Delete(string path)
    {
        if (!File.Exists(path)) return;
        File.Delete(path);
        FlushFolder(FolderOf(path));
    }

    /// <summary>
    /// Logs that a file is damaged and renames it, so that the next save does not destroy what is left of it. A folder
    /// in the file's place is renamed the same way.
    /// </summary>
    /// <returns>Whether nothing is left under the file's name.</returns>
    public static bool SetAside(string path, string reason)
    {
        var kept = path + ".damaged";
        for (var number = 2; Path.Exists(kept); number++) kept = $"{path}.damaged{number}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, kept);
            else File.Move(path, kept);
            Log.Error($"{path} is damaged ({reason}); it is kept as {Path.GetFileName(kept)}");
            return true;
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"{path} is damaged ({reason}) and could not be kept: {exception.Message}");
            return false;
        }
    }

    /// <summary>Reads a whole file of UTF-8 text, but no more than a given size.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is larger, is not UTF-8 text, or is no regular file (a folder, a FIFO, a device), which is never read.
    /// </exception>
    public static string ReadText(string path, int mostBytes)
    {
        var handle = OpenIfRegular(path) ?? throw new InvalidDataException("it is not a regular file");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (stream.Length > mostBytes) throw new InvalidDataException($"it holds {stream.Length} bytes, more than {mostBytes}");
        var bytes = new byte[(int)stream.Length];
        stream.ReadExactly(bytes);
        // A file that grew since its length was taken is cut at that length, and its end is checked by its reader.
        try
        {
            return Strict.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
    }

    /// <summary>Takes from a secret's file what other users may do with it, should it have been given them.</summary>
    public static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) == 0) return;
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) & OwnerOnly);
        Log.Warning($"{path} was open to other users; now only its owner may read it.");
    }

    /// <summary>Whether an exception is the file system saying no.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Makes the names in a folder durable: what was renamed or removed there stays so.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        FlushHandle(folder, $"{folder} cannot be flushed");
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    private static SafeFileHandle? Replace(string path, string text, bool ownerOnly, string? previous, bool isFlushed)
    {
        Directory.CreateDirectory(FolderOf(path));
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        File.Delete(draft);
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                if (isFlushed) stream.Flush(flushToDisk: true);
            }
            if (!OperatingSystem.IsWindows()) return Rename(draft, path, previous);
            // At most one file's flush: the flusher holds no file open for longer.
            lock (OpenForFlush) return Rename(draft, path, previous);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Puts a written draft in the file's place, keeping the text that it replaces as the previous copy if asked.</summary>
    /// <returns>The copy that the previous one replaced, still open, or null.</returns>
    private static SafeFileHandle? Rename(string draft, string path, string? previous)
    {
        if (previous == null || !File.Exists(path))
        {
            File.Move(draft, path, overwrite: true);
            return null;
        }
        var retired = !OperatingSystem.IsWindows() && File.Exists(previous) ? OpenIfRegular(previous) : null;
        try
        {
            // The old text is linked to its new name before the new one takes its place: no moment is without either.
            File.Replace(draft, path, previous);
            return retired;
        }
        catch
        {
            retired?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a file to read when it is a regular one, and tells so before a byte of it is read: opening a FIFO waits for
    /// a writer, and a device may never end, nor be anything that the game wrote.
    /// </summary>
    /// <returns>The open file, or null when something else has its name.</returns>
    private static SafeFileHandle? OpenIfRegular(string path)
    {
        if (OperatingSystem.IsWindows()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // Without waiting, so that a FIFO opens at once; it is then closed unread.
        var handle = Open(path, ReadOnly | NoWait | CloseOnExec);
        if (handle < 0) throw OpenFailure(path, $"{path} cannot be opened");
        var file = new SafeFileHandle((IntPtr)handle, ownsHandle: true);
        try
        {
            if (IsRegular(handle)) return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
        file.Dispose();
        return null;
    }

    /// <summary>Whether an open file is a regular one, by the type bits of its mode.</summary>
    private static bool IsRegular(int handle)
    {
        const int TypeBits = 0xF000, Regular = 0x8000;
        var status = new byte[256];
        int failed, modeAt;
        if (OperatingSystem.IsMacOS())
        {
            // The status of 64-bit inodes, which the "$INODE64" name gives on Intel, and the plain name on Arm: the mode
            // follows the 32-bit device.
            failed = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatusIntel(handle, status) : StatusArm(handle, status);
            modeAt = 4;
        }
        else
        {
            const int EmptyPath = 0x1000, TypeOnly = 0x1;
            failed = Statx(handle, "", EmptyPath, TypeOnly, status);
            modeAt = 28;
        }
        if (failed != 0) throw new IOException($"what kind of file it is cannot be told (error {Marshal.GetLastPInvokeError()})");
        return (MemoryMarshal.Read<ushort>(status.AsSpan(modeAt)) & TypeBits) == Regular;
    }

    /// <summary>Why a file could not be opened, from the error that the system gave.</summary>
    private static IOException OpenFailure(string path, string failure)
    {
        var error = Marshal.GetLastPInvokeError();
        const int NoSuchFile = 2;
        return error == NoSuchFile
            ? new FileNotFoundException($"{path} is gone.", path)
            : new IOException($"{failure}: it cannot be opened (error {error}).");
    }

    /// <summary>Flushes a file or a folder through a read-only handle, which is all that either needs.</summary>
    private static void FlushHandle(string path, string failure)
    {
        // Without waiting, should something other than a regular file have taken the name.
        var handle = Open(path, ReadOnly | NoWait);
        if (handle < 0) throw OpenFailure(path, failure);
        try
        {
            // Some file systems keep no names on a disk, and say so; there is nothing to flush there.
            if (Fsync(handle) != 0 && Marshal.GetLastPInvokeError() != InvalidArgument)
                throw new IOException($"{failure} (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(handle);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Warning($"The draft {path} could not be removed: {exception.Message}");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int handle, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static extern int StatusIntel(int handle, byte[] status);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int StatusArm(int handle, byte[] status);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
