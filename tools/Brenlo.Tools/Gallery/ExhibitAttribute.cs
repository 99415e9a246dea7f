using System.Reflection;

namespace Brenlo.Tools.Gallery;

/// <summary>
/// Marks a static method that takes a <see cref="Stage"/> as a script of the gallery, named after the method. It starts on
/// a fresh game that has settled on the map. What shows when it ends is photographed, unless it took its own pictures.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ExhibitAttribute : Attribute
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<(string Name, ExhibitAttribute Start, Action<Stage> Script)> All =>
        from type in typeof(ExhibitAttribute).Assembly.GetTypes().OrderBy(type => type.Name)
        from method in type.GetMethods(StaticMethods)
        let start = method.GetCustomAttribute<ExhibitAttribute>()
        where start != null
        select (method.Name, start, method.CreateDelegate<Action<Stage>>());

    /// <summary>The levels that a player who starts on the map has passed.</summary>
    public int Passed { get; init; } = 24;

    /// <summary>Starts in this level, with those before it passed, instead of on the map.</summary>
    public int Level { get; init; }

    /// <summary>Starts at the first frame of the splash, with nothing saved.</summary>
    public bool FromLaunch { get; init; }

    /// <summary>Turns the cash features off.</summary>
    public bool Plain { get; init; }

    /// <summary>Shows the developer buttons.</summary>
    public bool Dev { get; init; }
}
