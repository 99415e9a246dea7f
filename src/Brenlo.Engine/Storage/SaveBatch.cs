using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenlo.Engine;

/// <summary>
/// The saves of the data folder's files. Each change is written at once; the changes made within
/// <see cref="Together"/> land all or none, whichever files they touch, and whenever the process dies.
/// </summary>
/// <remarks>
/// A save of several files first writes all their new texts to a journal, which lands whole or not at all, then replaces
/// each file and removes the journal. A journal found at start is the newest state of its files and is written again.
/// A file whose save failed keeps its newest text here, and goes into every later save until one lands.
/// </remarks>
public static class SaveBatch
{
    public const string JournalName = "saving.journal";

    /// <summary>The files whose newest text is not on the disk yet.</summary>
    private static readonly Dictionary<string, Unsaved> pending = [];

    [SetByWorld]
    private static string folder = "";
    private static int depth;

    /// <summary>Raised once when saves start to fail, with why.</summary>
    public static event Action<SaveProblem>? Failing;

    /// <summary>Why the last save failed; <see cref="SaveProblem.None"/> while saves land.</summary>
    public static SaveProblem Failure { get; private set; }

    private static string Journal => Path.Combine(folder, JournalName);

    /// <summary>Whether the newest text of a file is still waiting to reach the disk.</summary>
    public static bool IsPending(string path) => pending.ContainsKey(Path.GetFullPath(path));

    /// <summary>Saves a file now or, within <see cref="Together"/>, at its end.</summary>
    /// <param name="text">Makes the file's text when it is written, so that the newest changes go with it.</param>
    /// <param name="failed">Tells of a failure to write this file.</param>
    public static void Save(string path, Func<string> text, Action<Exception> failed)
    {
        path = Path.GetFullPath(path);
        pending[path] = new Unsaved(text, failed) { IsTold = pending.TryGetValue(path, out var before) && before.IsTold };
        if (depth == 0) Flush();
    }

    /// <summary>Forgets the unsaved texts of the files under a folder, which are being removed.</summary>
    public static void Forget(string under)
    {
        var root = Path.GetFullPath(under) + Path.DirectorySeparatorChar;
        foreach (var path in pending.Keys.Where(path => path.StartsWith(root, StringComparison.Ordinal)).ToList())
            pending.Remove(path);
    }

    /// <summary>Saves every file that the changes touch once, at the end, so that all the changes survive a kill or none.</summary>
    public static void Together(Action changes)
    {
        depth++;
        try
        {
            changes();
        }
        finally
        {
            if (--depth == 0) Flush();
        }
    }

    /// <summary>Takes over a data folder, and finishes the save that a journal there tells of.</summary>
    internal static void Open(string dataDirectory)
    {
        (folder, depth, Failure) = (Path.GetFullPath(dataDirectory), 0, SaveProblem.None);
        pending.Clear();
        Failing = null;
        if (!File.Exists(Journal)) return;
        try
        {
            var files = ReadJournal();
            foreach (var (path, text) in files) SafeFile.Write(path, text);
            SafeFile.Delete(Journal);
            Log.Info($"The save that was cut short is finished: {string.Join(", ", files.Select(file => Path.GetRelativePath(folder, file.Path)))}");
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            SafeFile.SetAside(Journal, exception.Message);
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            // It stays, and the next start tries again; meanwhile the journal is the newest state of its files.
            Log.Error($"The save that was cut short cannot be finished: {exception.Message}");
        }
    }

    private static void Flush()
    {
        if (pending.Count == 0) return;
        var files = pending.Select(file => (Path: file.Key, Text: file.Value.Text())).ToList();
        var writing = "";
        try
        {
            if (files.Count == 1 && !File.Exists(Journal))
            {
                SafeFile.Write(writing = files[0].Path, files[0].Text);
            }
            else
            {
                SafeFile.Write(Journal, JournalText(files));
                foreach (var (path, text) in files) SafeFile.Write(writing = path, text);
                writing = "";
                SafeFile.Delete(Journal);
            }
            pending.Clear();
            Failure = SaveProblem.None;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            // A journal that could not be written or removed concerns every file; else the file being written failed.
            foreach (var (path, file) in pending.Where(file => writing == "" || file.Key == writing).ToList())
            {
                if (file.IsTold) continue;
                file.IsTold = true;
                file.Failed(exception);
            }
            var wasFailing = Failure != SaveProblem.None;
            Failure = Explain(exception);
            if (!wasFailing) Failing?.Invoke(Failure);
        }
    }

    private static string JournalText(List<(string Path, string Text)> files)
    {
        var members = new JsonObject();
        foreach (var (path, text) in files) members[Path.GetRelativePath(folder, path)] = text;
        return new JsonObject { ["files"] = members }.ToJsonString();
    }

    /// <summary>The files that a journal holds; only files inside the data folder are taken.</summary>
    private static List<(string Path, string Text)> ReadJournal()
    {
        var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
        var files = JsonNode.Parse(File.ReadAllText(Journal), documentOptions: strict)?["files"] as JsonObject
            ?? throw new InvalidDataException("it holds no files");
        return [.. files.Select(file =>
        {
            var path = Path.GetFullPath(Path.Combine(folder, file.Key));
            if (Path.IsPathRooted(file.Key) || !path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                throw new InvalidDataException($"{file.Key} is outside the data folder");
            if (file.Value is not JsonValue value || !value.TryGetValue(out string? text))
                throw new InvalidDataException($"{file.Key} has no text");
            return (path, text);
        })];
    }

    private static SaveProblem Explain(Exception exception)
    {
        const int NoSpace = 28, ReadOnlyFileSystem = 30, QuotaExceeded = 122, WindowsDiskFull = 0x70;
        return (exception, exception.HResult & 0xFFFF) switch
        {
            (IOException, NoSpace or QuotaExceeded or WindowsDiskFull) => SaveProblem.DiskFull,
            (UnauthorizedAccessException, _) or (IOException, ReadOnlyFileSystem) => SaveProblem.ReadOnly,
            _ => SaveProblem.Other,
        };
    }
}

/// <summary>A file's newest text, which has not reached the disk.</summary>
/// <param name="Text">Makes the text when it is written, so that the newest changes go with it.</param>
/// <param name="Failed">Tells of the file's failure, once until it is saved.</param>
internal sealed record Unsaved(Func<string> Text, Action<Exception> Failed)
{
    public bool IsTold { get; set; }
}

/// <summary>Why the game cannot save.</summary>
public enum SaveProblem
{
    None,
    DiskFull,
    ReadOnly,
    Other,
}
