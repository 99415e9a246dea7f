namespace Brenlo.Engine;

/// <summary>
/// Marks a static field whose state stays from one launch of the game to the next in the same process on purpose, for the
/// reason given. Every other static field holds a value that is put back before each launch, a collection that starts
/// empty, or something that never changes.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
public sealed class SharedAcrossLaunchesAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
