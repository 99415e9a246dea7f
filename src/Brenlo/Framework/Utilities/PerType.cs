namespace Brenlo.Framework;

/// <summary>
/// The class-wide state of the framework's generic classes. A static field of a generic class exists once for each type that
/// it is used with, where nothing can find it to put it back before a launch; kept here, one entry for each of those types,
/// it is emptied with the game's other collections.
/// </summary>
internal static class PerType
{
    private static readonly Dictionary<Type, object> Entries = [];

    /// <summary>The entry of <paramref name="owner"/>, made on first use.</summary>
    public static T Get<T>(Type owner, Func<T> make) where T : class
    {
        if (Entries.TryGetValue(owner, out var entry)) return (T)entry;
        var made = make();
        Entries[owner] = made;
        return made;
    }

    public static T? Find<T>(Type owner) where T : class => Entries.GetValueOrDefault(owner) as T;

    /// <summary>Sets the entry of <paramref name="owner"/>, or removes it for null.</summary>
    public static void Set(Type owner, object? entry)
    {
        if (entry is null) Entries.Remove(owner);
        else Entries[owner] = entry;
    }
}
