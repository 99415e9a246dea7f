using System.Text;

namespace Brenlo.Engine;

/// <summary>File operations that leave a saved game whole, whenever the process dies.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes beside the file, flushes to the disk and renames: a reader finds the old text or the new, never a mix.
    /// </summary>
    /// <param name="ownerOnly">For secrets: no other user may read the file.</param>
    public static void Write(string path, string text, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        File.Delete(draft);
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Logs that a file is damaged and renames it, so that the next save does not destroy what is left of it.</summary>
    public static void SetAside(string path, string reason)
    {
        var kept = path + ".damaged";
        for (var number = 2; Path.Exists(kept); number++) kept = $"{path}.damaged{number}";
        try
        {
            File.Move(path, kept);
            Log.Error($"{path} is damaged ({reason}); it is kept as {Path.GetFileName(kept)}");
        }
        catch (Exception exception) when (IsFailure(exception))
        {
            Log.Error($"{path} is damaged ({reason}) and could not be kept: {exception.Message}");
        }
    }

    /// <summary>Whether an exception is the file system saying no.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
