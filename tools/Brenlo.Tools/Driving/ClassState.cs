using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Brenlo.Tools.Driving;

/// <summary>
/// Lets one process launch the game many times. The game keeps much in static fields of classes that are not generic;
/// this remembers them as they were before the first launch, and puts them back: values are restored, and collections that
/// began empty are emptied. The build's class-state rule has already refused every other static field, in generic classes
/// too, whose own statics nothing here could find. What the compiler cannot see is checked here before the first launch: a
/// field whose value turns out to be neither constant all the way down nor an empty collection is an error that names it.
/// The engine's statics are put back by each new world, which <see cref="CheckNewWorld"/> holds against the state, items of
/// collections included, that they had before the first.
/// </summary>
public static class ClassState
{
    private const BindingFlags StaticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>How deep the engine's state is compared; deeper than any of its statics nests before a world starts.</summary>
    private const int StateDepth = 6;

    private static readonly List<string> Unaccounted = [];

    private static readonly Action[] Restorers = [.. FieldsOf(typeof(Boot).Assembly).SelectMany(RestorersOf)];

    private static readonly (FieldInfo Field, string State)[] EngineState =
        [.. FieldsOf(typeof(World).Assembly).Select(field => (field, StateOf(field.GetValue(null))))];

    /// <summary>The first call must come before any game code has run.</summary>
    public static void Restore()
    {
        if (Unaccounted.Count > 0)
        {
            throw new InvalidOperationException(
                "These static fields can be neither put back before a launch nor shown to be constant: "
                + string.Join(", ", Unaccounted));
        }
        foreach (var restore in Restorers) restore();
    }

    /// <summary>Fails, naming them, when statics of the engine are not as they were before the first world.</summary>
    public static void CheckNewWorld()
    {
        var changed = EngineState.Where(field => StateOf(field.Field.GetValue(null)) != field.State).ToList();
        if (changed.Count == 0) return;
        throw new InvalidOperationException(
            "A new world did not put back these static fields of the engine: " + string.Join(", ", changed.Select(Name)));

        static string Name((FieldInfo Field, string) field) => NameOf(field.Field);
    }

    /// <summary>
    /// The static fields of an assembly's classes that are neither marked nor constant, but for those of a serializer that
    /// the build generates (its options and the encoded names of the members), which the build's rule, looking at no
    /// generated code, lets be: the options are locked on first use, and what they learn of each type is the same in every
    /// launch.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.IsEnum && !type.IsDefined(typeof(CompilerGeneratedAttribute))
                && !type.IsSubclassOf(typeof(JsonSerializerContext)))
            .SelectMany(WithBases)
            .Where(type => type.Assembly == assembly)
            .Distinct()
            .SelectMany(type => type.GetFields(StaticFields))
            .Where(field => !field.IsLiteral && !IsShared(field) && !(field.IsInitOnly && IsConstant(field.GetValue(null))));

    /// <summary>The closed generic bases, such as a singleton's, have static fields of their own.</summary>
    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } baseType ? [type, .. WithBases(baseType)] : [type];

    private static IEnumerable<Action> RestorersOf(FieldInfo field)
    {
        var first = field.GetValue(null);
        var isEmptied = first is IEnumerable items && !items.GetEnumerator().MoveNext()
            && first.GetType().GetMethod("Clear", Type.EmptyTypes) is not null;
        if (!isEmptied && !IsConstant(first)) Unaccounted.Add(NameOf(field));
        if (!field.IsInitOnly) yield return () => field.SetValue(null, first);
        if (isEmptied) yield return () => first!.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(first, null);
    }

    private static bool IsShared(FieldInfo field) => IsMarked(field, typeof(SharedAcrossLaunchesAttribute))
        || IsMarked(field, typeof(SetByWorldAttribute));

    /// <summary>The field, or the property or event that it stands behind, carries the attribute.</summary>
    private static bool IsMarked(FieldInfo field, Type attribute) =>
        field.IsDefined(attribute)
        || field.DeclaringType!.GetMember(field.Name.Trim('<').Split('>')[0], StaticFields)
            .Any(member => member != field && member.IsDefined(attribute));

    private static string NameOf(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";

    /// <summary>
    /// Whether nothing can change a value: it holds only values, texts, read-only fields and read-only collections, all the
    /// way down. An array's items can be set, so only an empty one counts.
    /// </summary>
    internal static bool IsConstant(object? value) => IsConstant(value, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static bool IsConstant(object? value, HashSet<object> seen)
    {
        if (value is null or string or Type or Regex or Enum or decimal) return true;
        // A lambda that captures nothing belongs to a holder without fields; one that captures state holds it in fields.
        if (value is Delegate function)
            return function.GetInvocationList().All(part => part.Target is null || IsConstant(part.Target, seen));
        var type = value.GetType();
        if (type.IsPrimitive || (!type.IsValueType && !seen.Add(value))) return true;
        if (value is Array array) return array.Length == 0;
        if (value is IEnumerable items) return IsReadOnly(value) && items.Cast<object?>().All(item => IsConstant(item, seen));
        return FieldsOfInstance(type).All(field => (type.IsValueType || field.IsInitOnly) && IsConstant(field.GetValue(value), seen));
    }

    private static bool IsReadOnly(object collection) =>
        collection is not (IList { IsReadOnly: false } or IDictionary { IsReadOnly: false })
        && !collection.GetType().GetInterfaces()
            .Where(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>))
            .Any(face => !(bool)face.GetProperty(nameof(ICollection<>.IsReadOnly))!.GetValue(collection)!);

    private static IEnumerable<FieldInfo> FieldsOfInstance(Type type) =>
        WithBases(type).TakeWhile(part => part != typeof(object)).SelectMany(part => part.GetFields(InstanceFields));

    /// <summary>A description of a value deep enough to tell whether a world has put it back.</summary>
    internal static string StateOf(object? value)
    {
        var text = new StringBuilder();
        Describe(value, StateDepth, text);
        return text.ToString();
    }

    private static void Describe(object? value, int depth, StringBuilder text)
    {
        if (value is null or string or Enum || value.GetType().IsPrimitive)
        {
            text.Append(value is float or double ? $"{value:R}" : $"{value}").Append(';');
            return;
        }
        if (value is IEnumerable items && depth > 0)
        {
            // Every item counts, so that a table that keeps growing, or whose items change, is told from the one before.
            text.Append('[');
            foreach (var item in items) Describe(item, depth - 1, text);
            text.Append("];");
            return;
        }
        // A lock holds no state of the game, only counts that the runtime tunes as threads contend for it.
        if (depth == 0 || value is Delegate or Type or Lock) return;
        text.Append('{');
        foreach (var field in FieldsOfInstance(value.GetType()).Where(field => !IsMarked(field, typeof(SharedAcrossLaunchesAttribute))))
            Describe(field.GetValue(value), depth - 1, text);
        text.Append('}');
    }
}
