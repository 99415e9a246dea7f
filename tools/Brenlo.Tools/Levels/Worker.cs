using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Brenlo.Tools.Levels;

/// <summary>A child process that runs trials, since a process holds one game at a time. They talk in lines of JSON.</summary>
internal sealed class Worker : IDisposable
{
    public const string Verb = "work";

    private readonly Process process = ToolProcess.Start(["levels", Verb]);

    /// <summary>Does a job for each level on several workers, with a progress line, and returns the results in order.</summary>
    public static T[] ForEach<T>(int[] levels, int workers, Func<Worker, int, T> job)
    {
        var results = new T[levels.Length];
        var waiting = new ConcurrentQueue<(int Index, int Level)>(levels.Index());
        var done = 0;
        var threads = Enumerable.Range(0, Math.Min(workers, levels.Length))
            .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning));
        // The verb's own thread has nothing to do but wait for the workers; no game runs in this process.
#pragma warning disable RS0030
        Task.WaitAll(threads);
#pragma warning restore RS0030
        return results;

        void Work()
        {
            using var worker = new Worker();
            while (waiting.TryDequeue(out var next))
            {
                results[next.Index] = job(worker, next.Level);
                ShowProgress(Interlocked.Increment(ref done), levels.Length);
            }
        }
    }

    /// <summary>The child's side.</summary>
    public static void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
            output.WriteLine(JsonSerializer.Serialize(TrialRunner.Run(JsonSerializer.Deserialize<Trial>(line)!)));
    }

    public Outcome[] Run(Trial trial)
    {
        process.StandardInput.WriteLine(JsonSerializer.Serialize(trial));
        var answer = process.StandardOutput.ReadLine() ?? throw new IOException($"The game died on level {trial.Level}.");
        return JsonSerializer.Deserialize<Outcome[]>(answer)!;
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>A terminal gets one line that counts up, and a log a line for every hundred.</summary>
    private static void ShowProgress(int done, int all)
    {
        var endsLine = done == all || (Terminal.IsErrorRedirected && done % 100 == 0);
        if (endsLine || !Terminal.IsErrorRedirected)
            Terminal.Error.Write($"{done} of {all} levels played{(endsLine ? '\n' : '\r')}");
    }
}
