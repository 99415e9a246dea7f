namespace Brenlo.Engine;

/// <summary>
/// Marks a static field of the engine that each new world sets anew, from its options or with a new object, rather than
/// back to what it held before the first world.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SetByWorldAttribute : Attribute;
