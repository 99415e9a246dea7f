namespace Brenlo.App;

/// <summary>
/// Tells the player once, in plain words, that his progress cannot be saved and why, while saves keep failing; and once
/// of each kind of damage found in what was saved.
/// </summary>
internal static class SaveTrouble
{
    /// <summary>Long enough to read two sentences.</summary>
    private const float ReadingSeconds = 5;

    public static void Watch()
    {
        SaveBatch.Failing += Tell;
        SaveBatch.Damaged += Tell;
        if (SaveBatch.Failure != SaveProblem.None) Tell(SaveBatch.Failure);
        foreach (var damage in SaveBatch.DamageFound) Tell(damage);
    }

    private static void Tell(SaveProblem problem) => Show(problem switch
    {
        SaveProblem.DiskFull => "windows/save_disk_full",
        SaveProblem.ReadOnly => "windows/save_read_only",
        _ => "windows/save_failed",
    });

    private static void Tell(SaveDamage damage) =>
        Show(damage == SaveDamage.Restored ? "windows/save_restored" : "windows/save_lost");

    // A save may fail as the scene changes, or just before; so the message outlasts the scene.
    private static void Show(string key) => Toast.ShowAcrossScenes(Phrases.Get(key), ReadingSeconds);
}
