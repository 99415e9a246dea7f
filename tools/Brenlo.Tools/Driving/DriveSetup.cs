using Brenlo.Desktop;

namespace Brenlo.Tools.Driving;

/// <summary>How a driven game differs from one that is played.</summary>
public sealed record DriveSetup
{
    /// <summary>A folder whose files shadow the game's content.</summary>
    public string? Content { get; init; }

    /// <summary>Where the wall clock starts; the real time by default.</summary>
    public DateTimeOffset? Now { get; init; }

    /// <summary>The shape of the screen when there is no window.</summary>
    public PixelSize? Size { get; init; }

    /// <summary>Needed for screenshots. The caller disposes of it.</summary>
    public GameWindow? Window { get; init; }
}
