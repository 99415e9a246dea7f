namespace Brenlo.Framework;

/// <summary>Registers a window's template under the path that the window manager builds from the window's class name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTemplateAttribute : TemplateAttribute
{
    public override string PathOf(Type owner) => UIManager.TemplatePathOf(owner.Name);
}
