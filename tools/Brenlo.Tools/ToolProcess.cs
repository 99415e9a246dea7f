using System.Diagnostics;

namespace Brenlo.Tools;

/// <summary>Runs a verb of these tools in a child process, whose standard input and output are the caller's to use.</summary>
internal static class ToolProcess
{
    public static Process Start(string[] arguments, bool readsErrors = false)
    {
        var tools = Path.ChangeExtension(typeof(ToolProcess).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        return Process.Start(new ProcessStartInfo(tools, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = readsErrors,
        })!;
    }
}
