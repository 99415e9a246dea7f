using System.Reflection;

namespace Brenlo.Engine;

/// <summary>
/// Registers a static method that returns a loose node as the template of a resource path. Its parameters are filled by type:
/// a component is made new and put on the returned node, and a string is the path that was asked for.
/// A path that ends in "/" serves every JSON resource below that folder which has no template of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute : Attribute
{
    private readonly string? path;

    public TemplateAttribute(string path) => this.path = path;

    /// <summary>For a kind of template whose path follows from the class that declares it.</summary>
    protected TemplateAttribute() { }

    /// <summary>The resource path of the template that <paramref name="method"/> builds.</summary>
    public virtual string PathOf(MethodInfo method) =>
        path ?? throw new InvalidOperationException($"{GetType().Name} must name the path of {method.DeclaringType!.Name}.{method.Name}");
}

/// <summary>The object templates of the resource store.</summary>
public static class Templates
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [SharedAcrossLaunches("An assembly's templates are registered once, the first time that a world asks for them.")]
    private static readonly Dictionary<string, Builder> Builders = new(StringComparer.OrdinalIgnoreCase);

    [SharedAcrossLaunches("An assembly's templates are registered once, the first time that a world asks for them.")]
    private static readonly HashSet<Assembly> Registered = [];

    /// <summary>The paths of the templates that are written out one by one.</summary>
    public static IEnumerable<string> Paths => Builders.Keys.Where(path => !path.EndsWith('/')).Order(StringComparer.Ordinal);

    public static void Register(Assembly assembly)
    {
        if (!Registered.Add(assembly)) return;
        var methods = assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods));
        foreach (var method in methods.Where(method => method.ReturnType == typeof(Node)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                Builders.Add(template.PathOf(method), new Builder(method));
        }
    }

    public static bool Exists(string path) => BuilderOf(path) != null;

    /// <summary>
    /// Builds a template, names it after the last part of its path and puts it under <paramref name="parent"/> or the scene's
    /// root.
    /// </summary>
    public static Node Instantiate(string path, Node? parent = null)
    {
        var node = Build(path);
        node.SetParent(parent);
        return node;
    }

    /// <summary>The same, answering with the template's component.</summary>
    public static T Instantiate<T>(string path, Node? parent = null) where T : class => Instantiate(path, parent).Require<T>();

    /// <summary>Builds a template and leaves it loose, as a part of another.</summary>
    public static Node Build(string path)
    {
        var builder = BuilderOf(path) ?? throw new KeyNotFoundException($"Missing template: {path}");
        return builder.Build(path).Named(path[(path.LastIndexOf('/') + 1)..]);
    }

    private static Builder? BuilderOf(string path)
    {
        if (Builders.TryGetValue(path, out var builder)) return builder;
        for (var end = path.LastIndexOf('/'); end > 0; end = path.LastIndexOf('/', end - 1))
        {
            if (Builders.TryGetValue(path[..(end + 1)], out builder)) return Resources.HasFile(path + ".json") ? builder : null;
        }
        return null;
    }

    private sealed class Builder(MethodInfo method)
    {
        private readonly Type[] parameters = Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType);

        public Node Build(string path)
        {
            var arguments = Array.ConvertAll(
                parameters, type => type == typeof(string) ? path : Activator.CreateInstance(type, nonPublic: true));
            var node = (Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
            foreach (var argument in arguments)
            {
                if (argument is Component { Node: null } component) node.Add(component);
            }
            return node;
        }
    }
}
