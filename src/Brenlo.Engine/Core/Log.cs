namespace Brenlo.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The log. Any thread may write to it.</summary>
public static class Log
{
    [SharedAcrossLaunches("The one lock of the log's writers, on whatever thread they are, in every world.")]
    private static readonly Lock Gate = new();

    /// <summary>Raised for every line, by one thread at a time.</summary>
    [SharedAcrossLaunches("Those who listen to the log belong to the process, and outlive any one world.")]
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback; what it throws is logged behind <paramref name="prefix"/> and goes no further.</summary>
    public static void Guard(Action? callback, string prefix = "") => Guard(callback, static call => call?.Invoke(), prefix);

    /// <summary>The same for per-frame code, which passes its state instead of capturing it.</summary>
    public static void Guard<T>(T state, Action<T> callback, string prefix = "")
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Error(prefix + exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate) Written?.Invoke(level, message);
    }
}
