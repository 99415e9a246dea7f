using System.CommandLine;

namespace Brenlo.Desktop;

/// <summary>Runs a command line. What a user can put right is told in one line, with no usage text and no stack trace.</summary>
public static class CommandRunner
{
    public const int Failure = 1;

    private const int BadUsage = 2;

    public static int Run(RootCommand command, string[] arguments)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var mistake, ..]) return Fail(BadUsage, $"{mistake.Message} Try --help.");
        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (CannotStartException reason)
        {
            return Fail(Failure, reason.Message);
        }
    }

    private static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine($"brenlo: {message}");
        return exitCode;
    }
}
