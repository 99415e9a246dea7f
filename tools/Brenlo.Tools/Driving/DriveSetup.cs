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

    /// <summary>
    /// Whether the process launches the game this once and never again, as the bench's sitting does. The game's statics are
    /// then as a player's launch finds them, and are neither read nor put back: reading them runs every class's
    /// initialiser, which a player's game mostly never does, and keeps what they made.
    /// </summary>
    public bool LaunchesOnce { get; init; }
}
