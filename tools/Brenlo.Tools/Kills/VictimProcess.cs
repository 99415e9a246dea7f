using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Brenlo.Tools.Kills;

/// <summary>A victim in a child process: each line sent is answered before the next may be.</summary>
internal sealed class VictimProcess : IDisposable
{
    private const int RememberedErrors = 6;

    private readonly Process process;
    private readonly ConcurrentQueue<string> errors = new();

    public VictimProcess(string folder, FlowLaunch launch, DateTimeOffset now)
    {
        string[] arguments =
        [
            "kills", Victim.Verb, folder, "--now", now.ToString("O", CultureInfo.InvariantCulture),
            "--seed", $"{launch.Seed}", .. launch.Cash ? ["--cash"] : Array.Empty<string>(),
            .. launch.Level is { } level ? ["--level", $"{level}"] : Array.Empty<string>(),
        ];
        process = ToolProcess.Start(arguments, readsErrors: true);
        process.ErrorDataReceived += (_, line) =>
        {
            // The game's own warnings and errors, and what a crash says, without its stack.
            if (line.Data is { } text && !text.TrimStart().StartsWith("at ", StringComparison.Ordinal)) errors.Enqueue(text);
            while (errors.Count > RememberedErrors) errors.TryDequeue(out string? _);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>The answer to the line; it holds "error" when the line could not be done.</summary>
    public JsonNode Send(string line)
    {
        Begin(line);
        var answer = process.StandardOutput.ReadLine()
            ?? throw new IOException(
                $"The game ended by itself at '{line}', with exit code {Ended()}: {string.Join(" | ", errors)}");
        return JsonNode.Parse(answer)!;
    }

    /// <summary>Sends the line, and does not wait for its answer: the game plays it while this goes on.</summary>
    public void Begin(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>Sends the line, and throws if it could not be done.</summary>
    public JsonNode Do(string line)
    {
        var answer = Send(line);
        return answer["error"] is { } error ? throw new DriveException($"'{line}': {error}") : answer;
    }

    /// <summary>As a phone kills an app: no chance to save anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Ends its input, so that it quits properly.</summary>
    public void Quit()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60))) Kill();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private int Ended()
    {
        process.WaitForExit();
        return process.ExitCode;
    }
}
