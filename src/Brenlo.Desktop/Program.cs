using System.CommandLine;

namespace Brenlo.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Brenlo, a bubble shooter");
        var options = new GameOptions(command);
        command.SetAction(parsed => PlayLoop.Run(options.Read(parsed), options.ReadSize(parsed)));
        return CommandRunner.Run(command, arguments);
    }
}
