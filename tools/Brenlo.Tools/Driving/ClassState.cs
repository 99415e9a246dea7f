using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brenlo.Tools.Driving;

/// <summary>
/// Lets one process launch the game many times. The game keeps much in static fields; this remembers them as they were
/// before the first launch, and puts them back: values are restored, and collections that began empty are emptied.
/// </summary>
public static class ClassState
{
    private const BindingFlags StaticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Action[] Restorers =
    [
        .. typeof(Boot).Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsEnum && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(WithBases)
            .Where(type => type.Assembly == typeof(Boot).Assembly)
            .Distinct()
            .SelectMany(type => type.GetFields(StaticFields))
            .SelectMany(RestorersOf),
    ];

    /// <summary>The first call must come before any game code has run.</summary>
    public static void Restore()
    {
        foreach (var restore in Restorers) restore();
    }

    /// <summary>The closed generic bases, such as a singleton's, have static fields of their own.</summary>
    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } baseType ? [type, .. WithBases(baseType)] : [type];

    private static IEnumerable<Action> RestorersOf(FieldInfo field)
    {
        if (field.IsLiteral) yield break;
        var first = field.GetValue(null);
        if (!field.IsInitOnly) yield return () => field.SetValue(null, first);
        if (first is IEnumerable items && !items.GetEnumerator().MoveNext()
            && first.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear)
            yield return () => clear.Invoke(first, null);
    }
}
