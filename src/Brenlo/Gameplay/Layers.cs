namespace Brenlo.Gameplay;

/// <summary>The physics layers of a level.</summary>
public static class Layers
{
    public const string Bubble = "Bubble";

    /// <summary>Air bubbles, which the aim and the shot pass through.</summary>
    public const string AirBubble = "AirBubble";

    /// <summary>The bubbles in the shooter and the shot in flight.</summary>
    public const string ReadyBubble = "ReadyBubble";

    /// <summary>Popping and falling bubbles.</summary>
    public const string FallBubble = "FallBubble";

    /// <summary>The side walls, where the centre of a shot turns.</summary>
    public const string Border = "Border";

    /// <summary>The top of the board.</summary>
    public const string TopBorder = "TopBorder";

    /// <summary>The top of the view, where a magic arrow ends.</summary>
    public const string TopBorder2 = "TopBorder2";

    /// <summary>The screen's edges and the buckets' rims: all that a falling bubble bounces off.</summary>
    public const string Bumper = "Bumper";

    /// <summary>The area that swaps the ready bubbles when tapped.</summary>
    public const string ChangeBubble = "ChangeBubble";
}
