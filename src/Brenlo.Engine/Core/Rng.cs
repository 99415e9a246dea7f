namespace Brenlo.Engine;

/// <summary>
/// The game's one random source, for the main thread. Drawing never takes from it, so a seed repeats a run with or without a
/// window.
/// </summary>
public static class Rng
{
    [SetByWorld]
    private static Random source = Unseeded();

    public static void Seed(int? seed) => source = seed is { } value ? new Random(value) : Unseeded();

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when
    /// there is none.
    /// </summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    public static float Range(float min, float max) => float.Lerp(min, max, source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    // A run without a seed is meant to differ from the last, as a player expects; this is the one source that may.
#pragma warning disable RS0030
    private static Random Unseeded() => new();
#pragma warning restore RS0030
}
