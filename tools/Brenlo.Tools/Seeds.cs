namespace Brenlo.Tools;

/// <summary>The seeds of runs that were given none. Each run prints or keeps the one it took, so that it can be repeated.</summary>
internal static class Seeds
{
    // Only the choice of a seed is left to chance here; everything after it follows from the seed.
#pragma warning disable RS0030
    public static int Fresh() => Random.Shared.Next();
#pragma warning restore RS0030
}
