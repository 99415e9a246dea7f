/*
 * Gives a derived engine test its own World over a scratch folder, and fails the test if logged
 * errors are still in Errors at the end. The constructor opens the World, tests advance it with
 * Run, and Dispose closes it and then checks the list. Reopen replaces the World but keeps the
 * folder and the errors collected so far.
 */
using Microsoft.Extensions.Time.Testing;

namespace Brenlo.Tests.Engine;

/// <summary>A bare world without the game, on empty data and content folders.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        // Subscribed before Open, so that an error logged while the world opens is collected too.
        Log.Written += Collect;
        World = Open();
    }

    protected ScratchFolder Folder { get; } = new();

    protected World World { get; private set; }

    /// <summary>A test that causes errors takes them out.</summary>
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The world closes while Collect still listens, and the assertion comes last so that its
        // failure cannot skip the cleanup.
        World.Dispose();
        Log.Written -= Collect;
        Folder.Dispose();
        Assert.Empty(Errors);
    }

    /// <summary>Starts again, reading the folder afresh.</summary>
    protected void Reopen()
    {
        World.Dispose();
        World = Open();
    }

    protected void Run(int frames = 1)
    {
        for (; frames > 0; frames--) World.Step();
    }

    protected static Node InScene(Node node) => node.Do(_ => node.SetParent(null));

    protected void TakeError(string text)
    {
        Assert.Single(Errors, error => error.Contains(text));
        Errors.RemoveAll(error => error.Contains(text));
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");

    private World Open() =>
        new(new WorldOptions(Folder.Path, [Folder.Path]) { Clock = new FakeTimeProvider(), Seed = 1, SavedFiles = ["a.json", "b/*.json"] });

    private void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
    }
}
