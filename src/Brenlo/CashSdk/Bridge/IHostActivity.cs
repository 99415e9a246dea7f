namespace Brenlo.CashSdk;

/// <summary>The host application as the game sees it: methods that are called by name, on a thread of the host's own.</summary>
public interface IHostActivity
{
    /// <summary>Queues work for the host's thread and returns at once.</summary>
    void RunOnUiThread(Action work);

    /// <summary>Calls one of the host's methods, from the host's thread. Most of them return nothing.</summary>
    string? Call(string methodName, params object[] args);
}
