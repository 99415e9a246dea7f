using System.Text;

namespace Brenlo.Desktop;

/// <summary>Writes the log to a file, line by line so that a crash loses none, and what matters to standard error.</summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "brenlo.log";

    /// <summary>A longer log is renamed to brenlo.log.1, in place of the one before.</summary>
    private const long LongestFile = 4 << 20;

    /// <summary>The time of the lines that come before the first world, which brings the wall clock.</summary>
    private const string BeforeTheClock = "-------------- --------";

    private readonly string path;
    private readonly bool verbose;
    private FileStream? file;
    private bool hasFailed;

    public LogFile(string path, bool verbose)
    {
        (this.path, this.verbose) = (path, verbose);
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"{level.ToString().ToLowerInvariant()}: {message}";
        // This is where the log reaches the terminal: standard error is one of its two outlets.
#pragma warning disable RS0030
        if (verbose || level > LogLevel.Info) Console.Error.WriteLine(line);
#pragma warning restore RS0030
        try
        {
            Append($"{(Clock.IsSet ? $"{Clock.Now:yyyy-MM-dd HH:mm:ss.fff}" : BeforeTheClock)} {line}{Environment.NewLine}");
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            // A full disk must not stop the game.
#pragma warning disable RS0030
            if (!hasFailed) Console.Error.WriteLine($"warning: The log cannot be written: {error.Message}");
#pragma warning restore RS0030
            hasFailed = true;
        }
    }

    private void Append(string text)
    {
        if (file?.Position > LongestFile)
        {
            file.Dispose();
            file = null;
            File.Move(path, path + ".1", overwrite: true);
        }
        file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Write(Encoding.UTF8.GetBytes(text));
    }
}
