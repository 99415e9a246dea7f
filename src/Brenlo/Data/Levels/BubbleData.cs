namespace Brenlo.Data;

/// <summary>A bubble placed on the board or in the queue.</summary>
public record struct BubbleData
{
    /// <summary>The key with which a level leaves a bubble's colour to chance.</summary>
    public const string RandomKey = "@";

    /// <summary>A <see cref="BubbleKey"/> name, or <see cref="RandomKey"/>.</summary>
    public string key;

    public int row;
    public int col;

    /// <summary>A mark of the level's designer; the game only carries it.</summary>
    public int s;

    /// <summary>Not zero on the cells that a big elf covers beside its main one.</summary>
    public int i;

    public bool isReadyBubble;

    /// <summary>A layer that lies over the bubble of its cell.</summary>
    public bool isTopData;
}
