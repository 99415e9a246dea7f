using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brenlo.Desktop;

/// <summary>Runs a command line. What a user can put right is told in one line, with no usage text and no stack trace.</summary>
public static class CommandRunner
{
    public const int Failure = 1;

    private const int BadUsage = 2;

    /// <param name="show">Shows the user what standard error is told, where nobody may be reading it.</param>
    public static int Run(RootCommand command, string[] arguments, Action<string>? show = null)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Errors.Count > 0) return Fail(BadUsage, $"{Mistake(parsed)} Try --help.", show);
        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception reason) when (reason is CannotStartException || SafeFile.IsFailure(reason))
        {
            return Fail(Failure, reason.Message, show);
        }
    }

    /// <summary>The parser takes an unknown option for an argument, and would blame the word after it.</summary>
    private static string Mistake(ParseResult parsed) =>
        parsed.Tokens.FirstOrDefault(token => token.Type == TokenType.Argument && token.Value.StartsWith("--")) is { } unknown
            ? $"Unknown option '{unknown.Value}'."
            : parsed.Errors[0].Message;

    private static int Fail(int exitCode, string message, Action<string>? show)
    {
        // Wrong options end the process before there is a log to write to: the shell's standard error is the only reader.
#pragma warning disable RS0030
        Console.Error.WriteLine($"brenlo: {message}");
#pragma warning restore RS0030
        show?.Invoke(message);
        return exitCode;
    }
}
