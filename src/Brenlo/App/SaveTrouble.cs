namespace Brenlo.App;

/// <summary>Tells the player once, in plain words, that his progress cannot be saved and why, while saves keep failing.</summary>
internal static class SaveTrouble
{
    /// <summary>Long enough to read two sentences.</summary>
    private const float ReadingSeconds = 5;

    public static void Watch()
    {
        SaveBatch.Failing += Tell;
        if (SaveBatch.Failure != SaveProblem.None) Tell(SaveBatch.Failure);
    }

    // A save may fail as the scene changes, or just before; so the message outlasts the scene.
    private static void Tell(SaveProblem problem) => Toast.ShowAcrossScenes(Phrases.Get(KeyOf(problem)), ReadingSeconds);

    private static string KeyOf(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "windows/save_disk_full",
        SaveProblem.ReadOnly => "windows/save_read_only",
        _ => "windows/save_failed",
    };
}
