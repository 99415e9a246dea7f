using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Brenlo.Engine;

/// <summary>
/// The saves of the data folder's files. Each change is written at once; the changes made within
/// <see cref="Together"/> land all or none, whichever files they touch, and whenever the process dies.
/// </summary>
/// <remarks>
/// A save of several files first writes all their new texts to a journal, which lands whole or not at all, then replaces
/// each file and removes the journal. A save returns once its files are renamed into place, which a killed process
/// keeps; the wait for the disk to hold them falls on a flusher off the main thread, which flushes in order (the
/// journal, then the files) and removes the journal only once its files are on the disk. A journal found at start that
/// checks is the newest state of its files and is written again; one that does not is set aside. A file whose save
/// failed keeps its newest text here, and goes into every later save until one lands. Each file keeps the text that it
/// had before its last save, when that text was found sound, as its previous copy: a damaged file is read from it.
/// </remarks>
public static class SaveBatch
{
    public const string JournalName = "saving.journal";

    /// <summary>Added to a file's name for its previous copy.</summary>
    public const string PreviousSuffix = ".previous";

    /// <summary>
    /// The most that a saved file or a journal may hold: hundreds of times what the largest progress takes. Nothing
    /// larger is written, so nothing larger is read.
    /// </summary>
    public const int MostBytes = 16 << 20;

    /// <summary>The files whose newest text is not on the disk yet.</summary>
    private static readonly Dictionary<string, Unsaved> pending = [];

    /// <summary>The files whose text on the disk is known to be sound: read and found so, or written here.</summary>
    [SetByWorld]
    private static readonly HashSet<string> sound = [];

    /// <summary>The kinds of damage that have been found.</summary>
    [SetByWorld]
    private static readonly HashSet<SaveDamage> found = [];

    [SetByWorld]
    private static string folder = "";

    /// <summary>The files that are saved here, as paths in the data folder in which "*" stands for a name.</summary>
    [SetByWorld]
    private static Regex? journaled;

    /// <summary>The flushes of the saves placed so far, which run one after another off the main thread.</summary>
    [SetByWorld]
    private static Task flushed = Task.CompletedTask;

    /// <summary>The flusher's wait for the disk to hold one file that a save placed.</summary>
    [SetByWorld]
    internal static Action<string> FlushFile { get; set; } = SafeFile.Flush;

    [SharedAcrossLaunches("The lock between the main thread and the flusher; it holds nothing.")]
    private static readonly Lock JournalGate = new();

    private static int depth;

    /// <summary>The journals placed since the folder was opened; the flusher and the main thread share it under the gate.</summary>
    private static int journalsPlaced;

    /// <summary>A journal that could be neither read nor set aside, and that no save may overwrite.</summary>
    private static bool isJournalStuck;

    /// <summary>Raised once when saves start to fail, with why.</summary>
    public static event Action<SaveProblem>? Failing;

    /// <summary>Raised the first time that each kind of damage is found.</summary>
    public static event Action<SaveDamage>? Damaged;

    /// <summary>Why the last save failed; <see cref="SaveProblem.None"/> while saves land.</summary>
    public static SaveProblem Failure { get; private set; }

    /// <summary>The kinds of damage found since the data folder was opened.</summary>
    public static IReadOnlyCollection<SaveDamage> DamageFound => found;

    private static string Journal => Path.Combine(folder, JournalName);

    /// <summary>Whether the newest text of a file is still waiting to reach the disk.</summary>
    public static bool IsPending(string path) => pending.ContainsKey(Path.GetFullPath(path));

    /// <summary>Saves a file now or, within <see cref="Together"/>, at its end.</summary>
    /// <param name="text">Makes the file's text when it is written, so that the newest changes go with it.</param>
    /// <param name="failed">Tells of a failure to write this file.</param>
    /// <exception cref="ArgumentException">The file is not one of those that the data folder was opened to save.</exception>
    public static void Save(string path, Func<string> text, Action<Exception> failed)
    {
        path = Path.GetFullPath(path);
        if (!IsSaved(path)) throw new ArgumentException($"{path} is not a file that is saved here.", nameof(path));
        pending[path] = new Unsaved(text, failed) { IsTold = pending.TryGetValue(path, out var before) && before.IsTold };
        if (depth == 0) Flush();
    }

    /// <summary>
    /// Reads a saved file, the newest text of it that is not on the disk yet included. A file that its reader finds
    /// damaged is set aside, and its previous copy is read in its place; without a sound one, what the reader could make
    /// of the damaged file is taken. Either way, <paramref name="repair"/> is given what was taken, to save it again.
    /// </summary>
    /// <param name="read">Makes the value of a text, null for no file, and adds to the list what it finds damaged.</param>
    public static T Load<T>(string path, Func<string?, List<string>, T> read, Action<T> repair)
    {
        path = Path.GetFullPath(path);
        var previous = path + PreviousSuffix;
        if (pending.TryGetValue(path, out var unsaved)) return read(unsaved.Text(), []);
        var (value, damage) = Read(path, read);
        // No file beside a previous copy is one set aside by an earlier start, which told of it.
        if (damage.Count == 0 && (Path.Exists(path) || !File.Exists(previous))) return value;
        if (damage.Count > 0) SafeFile.SetAside(path, string.Join("; ", damage));
        if (File.Exists(previous))
        {
            var (kept, harm) = Read(previous, read);
            if (harm.Count == 0)
            {
                if (damage.Count == 0) return kept;
                Log.Warning($"{Relative(path)} is taken from its previous copy.");
                Found(SaveDamage.Restored);
                repair(kept);
                return kept;
            }
            SafeFile.SetAside(previous, string.Join("; ", harm));
        }
        Found(SaveDamage.Lost);
        repair(value);
        return value;
    }

    /// <summary>Forgets the unsaved texts of the files under a folder, which are being removed.</summary>
    public static void Forget(string under)
    {
        var root = Path.GetFullPath(under) + Path.DirectorySeparatorChar;
        foreach (var path in pending.Keys.Where(path => path.StartsWith(root, StringComparison.Ordinal)).ToList())
            pending.Remove(path);
        sound.RemoveWhere(path => path.StartsWith(root, StringComparison.Ordinal));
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
    /// <param name="savedFiles">The files that may be saved, as paths in the data folder; "*" in one stands for a name.</param>
    internal static void Open(string dataDirectory, IEnumerable<string> savedFiles)
    {
        Drain();
        (flushed, journalsPlaced, FlushFile) = (Task.CompletedTask, 0, SafeFile.Flush);
        (folder, depth, Failure, isJournalStuck) = (Path.GetFullPath(dataDirectory), 0, SaveProblem.None, false);
        journaled = new Regex(
            "^(" + string.Join('|', savedFiles.Select(file => Regex.Escape(file).Replace(@"\*", @"[^/\\]+"))) + @")\z",
            RegexOptions.CultureInvariant);
        pending.Clear();
        sound.Clear();
        found.Clear();
        (Failing, Damaged) = (null, null);
        if (!Path.Exists(Journal)) return;

        List<(string Path, string Text)> files;
        try
        {
            files = ReadJournal();
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException || SafeFile.IsFailure(exception))
        {
            isJournalStuck = !SafeFile.SetAside(Journal, exception.Message);
            Found(SaveDamage.Restored);
            return;
        }
        try
        {
            foreach (var (path, text) in files) SafeFile.Write(path, text, ownerOnly: true);
            SafeFile.Delete(Journal);
            Log.Info($"The save that was cut short is finished: {string.Join(", ", files.Select(file => Relative(file.Path)))}");
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            // The journal is the newest state of its files: their readers get it, and the next save tries again.
            Log.Error($"The save that was cut short cannot be finished: {exception.Message}");
            foreach (var (path, text) in files)
                pending[path] = new Unsaved(() => text, error => Log.Error($"{Relative(path)} could not be saved: {error.Message}"));
            Failure = Explain(exception);
        }
    }

    /// <summary>
    /// Waits until the disk holds every save placed so far: at quit, and before a data folder is taken over. A frame
    /// never calls it.
    /// </summary>
    public static void Drain()
    {
        // Only a world that ends, or begins, waits for the disk; the frames leave it to the flusher.
#pragma warning disable RS0030
        flushed.Wait();
#pragma warning restore RS0030
    }

    private static void Flush()
    {
        if (pending.Count == 0) return;
        var files = pending.Select(file => (Path: file.Key, Text: file.Value.Text())).ToList();
        var (writing, placed, journal) = ("", new Placed(), 0);
        try
        {
            if (isJournalStuck) isJournalStuck = !SafeFile.SetAside(Journal, "it could not be read");
            if (isJournalStuck) throw new IOException($"{Journal} cannot be set aside.");
            if (files.Count == 1 && !Path.Exists(Journal))
            {
                Place(writing = files[0].Path, files[0].Text, placed);
            }
            else
            {
                // The flusher removes a journal only while no newer one has taken its place.
                lock (JournalGate)
                {
                    Place(Journal, JournalText(files), placed);
                    journal = ++journalsPlaced;
                }
                foreach (var (path, text) in files) Place(writing = path, text, placed);
                writing = "";
            }
            pending.Clear();
            Failure = SaveProblem.None;
        }
        catch (Exception exception) when (SafeFile.IsFailure(exception))
        {
            journal = 0;
            // A journal that could not be written concerns every file; else the file being written failed.
            foreach (var (path, file) in pending.Where(file => writing == "" || file.Key == writing).ToList())
            {
                if (file.IsTold) continue;
                file.IsTold = true;
                file.Failed(exception);
            }
            Fail(exception);
        }
        if (placed.Files.Count > 0) FlushLater(placed, journal);
    }

    /// <summary>
    /// Has the flusher wait for the disk to hold the files placed, in order: the journal first, then the files, and then
    /// it removes the journal of this save unless a newer one has replaced it.
    /// </summary>
    /// <param name="journal">The number of the journal placed with the files, or 0 to leave the journal alone.</param>
    private static void FlushLater(Placed placed, int journal)
    {
        var (path, main) = (Journal, SynchronizationContext.Current);
        flushed = flushed.ContinueWith(
            _ =>
            {
                try
                {
                    foreach (var file in placed.Files) FlushFile(file);
                    if (journal == 0) return;
                    lock (JournalGate)
                    {
                        if (journal != journalsPlaced) return;
                        File.Delete(path);
                    }
                    SafeFile.FlushFolder(Path.GetDirectoryName(path)!);
                }
                catch (Exception exception)
                {
                    // The frames go on; the next one hears of it.
                    Log.Error($"A save could not be flushed to the disk: {exception.Message}");
                    main?.Post(_ => Fail(exception), null);
                }
                finally
                {
                    foreach (var copy in placed.Retired) copy.Dispose();
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    private static void Fail(Exception exception)
    {
        var wasFailing = Failure != SaveProblem.None;
        Failure = Explain(exception);
        if (!wasFailing) Failing?.Invoke(Failure);
    }

    /// <summary>
    /// Places a file owner-only, keeping the text that it replaces when that is known to be sound, and notes it among
    /// those that the disk must still confirm.
    /// </summary>
    private static void Place(string path, string text, Placed placed)
    {
        if (Encoding.UTF8.GetByteCount(text) > MostBytes)
            throw new IOException($"{Relative(path)} would hold more than {MostBytes} bytes.");
        if (path == Journal)
        {
            SafeFile.Place(path, text, ownerOnly: true);
        }
        else
        {
            var previous = sound.Remove(path) ? path + PreviousSuffix : null;
            if (SafeFile.Place(path, text, ownerOnly: true, previous) is { } retired) placed.Retired.Add(retired);
            sound.Add(path);
        }
        placed.Files.Add(path);
    }

    /// <summary>What a save has placed, and the copies that it has retired, for the flusher.</summary>
    private sealed class Placed
    {
        public List<string> Files { get; } = [];

        public List<SafeFileHandle> Retired { get; } = [];
    }

    /// <summary>Reads a file with its reader, and the reasons why it is damaged; a file that cannot be read is damaged.</summary>
    private static (T Value, List<string> Damage) Read<T>(string path, Func<string?, List<string>, T> read)
    {
        List<string> damage = [];
        string? text = null;
        try
        {
            if (Path.Exists(path))
            {
                text = SafeFile.ReadText(path, MostBytes);
                SafeFile.KeepPrivate(path);
            }
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsFailure(exception))
        {
            damage.Add(exception is InvalidDataException ? exception.Message : $"it cannot be read: {exception.Message}");
        }
        var value = read(text, damage);
        if (damage.Count == 0 && text != null) sound.Add(path);
        return (value, damage);
    }

    private static bool IsSaved(string path) =>
        path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) && journaled!.IsMatch(Relative(path));

    private static string Relative(string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    private static void Found(SaveDamage damage)
    {
        if (found.Add(damage)) Damaged?.Invoke(damage);
    }

    /// <summary>
    /// A line with the length and the SHA-256 of the rest, then the rest: a JSON object whose "files" map each file's
    /// path in the data folder to its text.
    /// </summary>
    private static string JournalText(List<(string Path, string Text)> files)
    {
        var members = new JsonObject();
        foreach (var (path, text) in files) members[Relative(path)] = text;
        var body = new JsonObject { ["files"] = members }.ToJsonString();
        var bytes = Encoding.UTF8.GetBytes(body);
        return $"{bytes.Length} {Convert.ToHexStringLower(SHA256.HashData(bytes))}\n{body}";
    }

    /// <summary>The files that a journal holds, when it checks and names only files that are saved here.</summary>
    private static List<(string Path, string Text)> ReadJournal()
    {
        var text = SafeFile.ReadText(Journal, MostBytes);
        var end = text.IndexOf('\n');
        var header = (end < 0 ? "" : text[..end]).Split(' ');
        var body = end < 0 ? "" : text[(end + 1)..];
        var bytes = Encoding.UTF8.GetBytes(body);
        if (header is not [var length, var sum] || length != bytes.Length.ToString(CultureInfo.InvariantCulture)
            || sum != Convert.ToHexStringLower(SHA256.HashData(bytes)))
        {
            throw new InvalidDataException("it does not match its checksum");
        }

        var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
        var files = JsonNode.Parse(body, documentOptions: strict)?["files"] as JsonObject
            ?? throw new InvalidDataException("it holds no files");
        return [.. files.Select(file =>
        {
            var path = Path.GetFullPath(Path.Combine(folder, file.Key));
            if (Path.IsPathRooted(file.Key) || !IsSaved(path) || Relative(path) != file.Key)
                throw new InvalidDataException($"{file.Key} is not a file that is saved here");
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

/// <summary>What a damaged save cost.</summary>
public enum SaveDamage
{
    /// <summary>A file, or a save cut short, was damaged: the game goes on from the save before it.</summary>
    Restored,

    /// <summary>A file was damaged and had no sound copy: the game goes on without what could not be read of it.</summary>
    Lost,
}
