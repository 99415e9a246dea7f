namespace Brenlo.Tools.Driving;

/// <summary>A step of a script that cannot be done, and why.</summary>
public sealed class DriveException(string message) : Exception(message);
