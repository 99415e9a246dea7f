namespace Brenlo.Framework;

/// <summary>
/// Marks the component of a window, panel or popup that lies over the scene. It is showing while its node is active.
/// </summary>
public interface IPopup
{
    /// <summary>It is playing something out by itself, and does not wait for the player yet.</summary>
    bool IsBusy => false;
}
