namespace Brenlo.Desktop;

/// <summary>The folder of a saved game, held by one running copy at a time so that two never overwrite each other.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "brenlo.lock";

    private readonly FileStream claim;
    private readonly LogFile log;

    /// <summary>Makes the folder if need be, claims it and starts the log in it.</summary>
    /// <param name="verbose">Whether standard error gets the whole log, and not just warnings and errors.</param>
    /// <exception cref="CannotStartException">It cannot be written, or another copy holds it.</exception>
    public DataFolder(string path, bool verbose)
    {
        FullPath = Path.GetFullPath(path);
        claim = Claim(FullPath);
        log = new LogFile(Path.Combine(FullPath, LogFile.Name), verbose);
    }

    public string FullPath { get; }

    /// <summary>Where the player's window is kept between launches.</summary>
    public string WindowPlaceFile => Path.Combine(FullPath, WindowPlace.FileName);

    public void Dispose()
    {
        log.Dispose();
        claim.Dispose();
    }

    /// <summary>The system drops the lock with the process, so a killed game leaves nothing to clean up.</summary>
    private static FileStream Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            throw new CannotStartException(IsHeldByAnother(error)
                ? $"Brenlo is already running on the data folder {folder}"
                : $"The data folder {folder} cannot be written: {error.Message}");
        }
    }

    private static bool IsHeldByAnother(Exception error)
    {
        const int LinuxWouldBlock = 11, MacWouldBlock = 35, WindowsSharingViolation = unchecked((int)0x80070020);
        return error.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation;
    }
}
