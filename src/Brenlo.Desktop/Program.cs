using System.CommandLine;

namespace Brenlo.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Brenlo, a bubble shooter");
        var options = new GameOptions(command);
        command.SetAction(parsed => PlayLoop.Run(options.Read(parsed), options.ReadSize(parsed)));
        if (!OperatingSystem.IsWindows()) return CommandRunner.Run(command, arguments);

        // A windowed program has no console: what would go to standard error is shown, or the player would see nothing.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
            MessageBox.ShowError($"Brenlo stopped: {(fault.ExceptionObject as Exception)?.Message}");
        return CommandRunner.Run(command, arguments, MessageBox.ShowError);
    }
}
