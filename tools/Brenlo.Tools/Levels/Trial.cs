using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Levels;

/// <summary>An order to have the bot play a level once for each seed.</summary>
/// <param name="Draft">Plays the board of this tuning in place of the level's file, and stops before the bonus shots.</param>
/// <param name="Hand">How the bot aims; its own steady hand unless another is given.</param>
internal sealed record Trial(int Level, int[] Seeds, Tuning? Draft = null, Hand? Hand = null);

/// <summary>How one play went.</summary>
/// <param name="MovesNeeded">The fewest moves to start with that would have allowed every shot.</param>
/// <param name="MovesSpent">The moves to start with, less those left at the end; plus and minus three count in.</param>
/// <param name="Fault">The error that the game logged or how it got stuck, if it did.</param>
internal sealed record Outcome(bool Won, int MovesNeeded, int MovesSpent, int Score, int Stars, string? Fault = null)
{
    /// <summary>Whether the play would have been won with that many moves to start with.</summary>
    public bool WinsWith(int moves) => Won && MovesNeeded <= moves;
}
