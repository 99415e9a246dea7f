using System.Reflection;

namespace Brenlo.Framework;

/// <summary>
/// Registers a window's template under the path that the window manager builds from the window's class name. The window
/// is the one that the method is handed, wherever the method is declared.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTemplateAttribute : TemplateAttribute
{
    public override string PathOf(MethodInfo method)
    {
        var windows = method.GetParameters().Select(parameter => parameter.ParameterType)
            .Where(type => type.IsSubclassOf(typeof(UIWindowBase))).ToList();
        return windows is [var window]
            ? UIManager.TemplatePathOf(window.Name)
            : throw new InvalidOperationException(
                $"The window template {method.DeclaringType!.Name}.{method.Name} must be handed exactly one window, whose "
                + "class name is the template's path.");
    }
}
