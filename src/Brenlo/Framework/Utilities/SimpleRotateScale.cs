namespace Brenlo.Framework;

/// <summary>Withdrawn in favour of <see cref="SimpleRotateScaleRelative"/>; it only complains.</summary>
public sealed class SimpleRotateScale : Component
{
    protected override void LateUpdate() => Log.Error("Dont use this script");
}
