namespace Brenlo.Tools.Driving;

/// <summary>A temporary folder that is deleted with all in it.</summary>
public sealed class ScratchFolder : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    public ScratchFolder() : this(Directory.CreateTempSubdirectory("brenlo-"))
    {
    }

    private ScratchFolder(DirectoryInfo folder) => Path = folder.FullName;

    public string Path { get; }

    /// <summary>The full path of something in the folder.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>In memory where the system offers that: the game saves often, and waits for the disk each time.</summary>
    public static ScratchFolder InMemory() => Directory.Exists(MemoryFolder)
        ? new ScratchFolder(Directory.CreateDirectory($"{MemoryFolder}/brenlo-{System.IO.Path.GetRandomFileName()}"))
        : new ScratchFolder();

    public string NewSubfolder() => Directory.CreateDirectory(this[System.IO.Path.GetRandomFileName()]).FullName;

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(this[name])!);
        File.WriteAllText(this[name], text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
