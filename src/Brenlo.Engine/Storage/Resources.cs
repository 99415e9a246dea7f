namespace Brenlo.Engine;

/// <summary>
/// The resource store: files named by their path without the extension, in any letter case.
/// A picture, rig or effect that is missing or malformed is logged once and reads as null.
/// </summary>
public static class Resources
{
    private static readonly IReadOnlyList<string> TextExtensions = [".json", ".csv", ".tsv", ".txt"];
    [SetByWorld]
    private static readonly Dictionary<string, Entry> Files = new(StringComparer.OrdinalIgnoreCase);

    private sealed record Entry(string Path, string File);

    private static readonly Shelf<Picture> Pictures = new("picture", ".svg", Engine.Picture.Load);
    private static readonly Shelf<AudioClip> Clips = new("sound", ".wav", AudioClip.Load);
    private static readonly Shelf<RigData> Rigs =
        new("rig", ".json", (path, file) => JsonData.Read(file, json => new RigData(path, json)));
    private static readonly Shelf<EffectData> Effects =
        new("effect", ".json", (_, file) => JsonData.Read(file, json => new EffectData(json)));

    public static Picture? Picture(string path) => Pictures.Get(path);

    /// <summary>For a picture that need not exist: null, with no log line, when it does not.</summary>
    public static Picture? FindPicture(string path) => Pictures.Find(path);

    /// <summary>Null, with no log line, when there is no such sound.</summary>
    public static AudioClip? FindClip(string path) => Clips.Find(path);

    public static RigData? Rig(string path) => Rigs.Get(path);

    public static EffectData? Effect(string path) => Effects.Get(path);

    /// <summary>Reads a .json, .csv, .tsv or .txt file; null, with no log line, when there is none.</summary>
    public static string? FindText(string path)
    {
        foreach (var extension in TextExtensions)
        {
            if (Files.TryGetValue(path + extension, out var entry)) return File.ReadAllText(entry.File);
        }
        return null;
    }

    /// <summary>The paths, in order, of the files with that extension in and below a folder such as "FX/".</summary>
    public static IEnumerable<string> List(string folder, string extension) =>
        Files.Where(file => file.Key.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
            .Where(file => file.Key.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => file.Value.Path)
            .Order(StringComparer.Ordinal);

    internal static bool HasFile(string name) => Files.ContainsKey(name);

    internal static void Open(IReadOnlyList<string> directories)
    {
        Files.Clear();
        Pictures.Clear();
        Clips.Clear();
        Rigs.Clear();
        Effects.Clear();
        foreach (var directory in directories.Select(directory => Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory))))
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                var name = file[(directory.Length + 1)..].Replace('\\', '/');
                Files.TryAdd(name, new Entry(Path.ChangeExtension(name, null), file));
            }
        }
    }

    /// <summary>The loaded resources of one kind, failures included.</summary>
    private sealed class Shelf<T>(string kind, string extension, Func<string, string, T> load) where T : class
    {
        private readonly Dictionary<string, T?> loaded = new(StringComparer.OrdinalIgnoreCase);

        public void Clear() => loaded.Clear();

        public T? Find(string path) => loaded.ContainsKey(path) || Files.ContainsKey(path + extension) ? Get(path) : null;

        public T? Get(string path)
        {
            if (loaded.TryGetValue(path, out var known)) return known;

            // Entered first, so that a file which is based on itself fails instead of recursing.
            loaded[path] = null;
            if (!Files.TryGetValue(path + extension, out var entry))
            {
                Log.Error($"Missing {kind}: {path}");
                return null;
            }
            try
            {
                return loaded[path] = load(entry.Path, entry.File);
            }
            catch (Exception exception)
            {
                Log.Error($"Malformed {kind}: {path}: {exception.Message}");
                return null;
            }
        }
    }
}
