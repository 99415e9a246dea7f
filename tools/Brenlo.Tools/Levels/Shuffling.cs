/*
 * Copies the sequence into a new array and shuffles that, so the caller's collection keeps its
 * order.
 */
namespace Brenlo.Tools.Levels;

/// <summary>Shuffles that a seed repeats.</summary>
internal static class Shuffling
{
    public static T[] Shuffled<T>(this IEnumerable<T> items, Random random)
    {
        var array = items.ToArray();
        random.Shuffle(array);
        return array;
    }
}
