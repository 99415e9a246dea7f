using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brenlo.Engine;

/// <summary>
/// Compiles code ahead of its first call, without running it. The game's assemblies are compiled ahead of time, but the
/// runtime library's generic code closed over the game's own types is not: above all the plumbing of every awaiting
/// method, whose state machine is a type of the game. Its first call otherwise waits for the JIT, in the frame that
/// makes it.
/// </summary>
public static class Precompile
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
        BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// On a worker thread, compiles as <see cref="AwaitingMethod"/> does every awaiting method that these types declare,
    /// but for generic ones, whose instantiations are not known here.
    /// </summary>
    public static Task AwaitingMethodsOf(IReadOnlyList<Type> types) =>
        Task.Run(() =>
        {
            foreach (var method in types.SelectMany(AwaitingMethodsIn))
                Log.Guard(method, static m => AwaitingMethod(m), "Precompiling: ");
        });

    /// <summary>The methods of a type that await, but for generic ones.</summary>
    public static IEnumerable<MethodInfo> AwaitingMethodsIn(Type type) =>
        type.GetMethods(Declared).Where(static m =>
            m.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType is { ContainsGenericParameters: false });

    /// <summary>
    /// Compiles an awaiting method's state machine, and the runtime's builder and box code closed over it and over the
    /// awaiters it uses; tells how many methods that was.
    /// </summary>
    public static int AwaitingMethod(MethodInfo method)
    {
        var machine = method.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType;
        if (machine == null || machine.ContainsGenericParameters)
            throw new ArgumentException($"{method.DeclaringType?.Name}.{method.Name} is not a closed awaiting method");
        var awaiters = machine.GetFields(Declared).Where(f => f.Name.StartsWith("<>u__", StringComparison.Ordinal))
            .Select(f => f.FieldType).Distinct().ToArray();
        Prepare(method, []);
        var count = 1 + PrepareType(machine, machine, awaiters);
        foreach (var builder in Builders(machine.GetField("<>t__builder", Declared)?.FieldType))
        {
            count += PrepareType(builder, machine, awaiters);
            if (!builder.IsGenericType) continue;
            var box = builder.GetGenericTypeDefinition().GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);
            if (box != null) count += PrepareType(box.MakeGenericType([.. builder.GetGenericArguments(), machine]), machine, awaiters);
        }
        var core = typeof(AsyncTaskMethodBuilder).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");
        if (core != null) count += PrepareType(core, machine, awaiters);
        return count;
    }

    /// <summary>
    /// A state machine's builder, and the builders it hands its work to: the void and Task ones pass it on to the
    /// Task&lt;T&gt; one of the task they hold.
    /// </summary>
    private static IEnumerable<Type> Builders(Type? builder)
    {
        if (builder == null) yield break;
        yield return builder;
        foreach (var field in builder.GetFields(Declared))
        {
            var type = field.FieldType;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Task<>))
                yield return typeof(AsyncTaskMethodBuilder<>).MakeGenericType(type.GetGenericArguments());
            else if (type.Name.Contains("MethodBuilder", StringComparison.Ordinal))
                foreach (var inner in Builders(type)) yield return inner;
        }
    }

    /// <summary>
    /// Compiles a type's own methods: the plain ones as they stand, a generic one over the state machine, or over each
    /// awaiter and the state machine.
    /// </summary>
    private static int PrepareType(Type type, Type machine, Type[] awaiters)
    {
        var owner = type.IsGenericType ? type.GetGenericArguments() : [];
        var count = 0;
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract) continue;
            if (!method.IsGenericMethodDefinition)
            {
                count += Prepare(method, owner);
                continue;
            }
            var arity = method.GetGenericArguments().Length;
            if (arity == 1 && type != machine) count += Prepare((MethodInfo)method, owner, [machine]);
            else if (arity == 2) foreach (var awaiter in awaiters) count += Prepare((MethodInfo)method, owner, [awaiter, machine]);
        }
        return count;
    }

    /// <summary>Compiles a generic method over these arguments, unless they break its constraints: then it is not ours.</summary>
    private static int Prepare(MethodInfo method, Type[] owner, Type[] arguments) =>
        Meets(method.GetGenericArguments(), arguments) ? Prepare(method, [.. owner, .. arguments]) : 0;

    /// <summary>
    /// Whether arguments meet a generic method's constraints, read rather than tried: the runtime's refusal is an exception,
    /// and a few dozen of them at each start would hide any other in a debugger. A constraint that it cannot read counts
    /// as unmet, which at most leaves a method to its first call.
    /// </summary>
    internal static bool Meets(Type[] parameters, Type[] arguments)
    {
        for (var index = 0; index < parameters.Length; index++)
        {
            var (parameter, argument) = (parameters[index], arguments[index]);
            var special = parameter.GenericParameterAttributes;
            var isNullable = Nullable.GetUnderlyingType(argument) != null;
            if (special.HasFlag(GenericParameterAttributes.ReferenceTypeConstraint) && argument.IsValueType) return false;
            if (special.HasFlag(GenericParameterAttributes.NotNullableValueTypeConstraint) && (!argument.IsValueType || isNullable))
                return false;
            if (special.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint) && !argument.IsValueType
                && (argument.IsAbstract || argument.GetConstructor(Type.EmptyTypes) == null)) return false;
            foreach (var constraint in parameter.GetGenericParameterConstraints())
            {
                if (Closed(constraint, arguments) is not { } closed || !closed.IsAssignableFrom(argument)) return false;
            }
        }
        return true;
    }

    /// <summary>A constraint with the method's own generic parameters replaced by their arguments, where it can be read so.</summary>
    private static Type? Closed(Type constraint, Type[] arguments)
    {
        if (constraint.IsGenericParameter)
            return constraint.DeclaringMethod != null && constraint.GenericParameterPosition < arguments.Length
                ? arguments[constraint.GenericParameterPosition]
                : null;
        if (!constraint.ContainsGenericParameters) return constraint;
        if (!constraint.IsConstructedGenericType) return null;
        var closed = new Type[constraint.GenericTypeArguments.Length];
        for (var index = 0; index < closed.Length; index++)
        {
            if (Closed(constraint.GenericTypeArguments[index], arguments) is not { } argument) return null;
            closed[index] = argument;
        }
        var definition = constraint.GetGenericTypeDefinition();
        return Meets(definition.GetGenericArguments(), closed) ? definition.MakeGenericType(closed) : null;
    }

    private static int Prepare(MethodBase method, Type[] instantiation)
    {
        RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. instantiation.Select(t => t.TypeHandle)]);
        return 1;
    }
}
