/*
 * Pairs a test on a single piece with an action on a Decorator, for each entry of one static
 * table. IsOn runs the test over the pieces of a board, while Place leaves the work to the
 * decorator it is given. A test looks at the key, the variant or the top layer, whichever carries
 * the element, and Key and Top build the tests for the first and the last of these.
 */
namespace Brenlo.Tools.Levels;

/// <summary>A special bubble or top layer: the level that teaches it, how to know it, and how a board gets some.</summary>
internal sealed record Element(string Name, int FirstLevel, Func<Piece, bool> Is, Action<Decorator> Place, bool Helps = false)
{
    /// <summary>
    /// The entries are not sorted by FirstLevel: guardian (61) stands before dots (56), and big elf
    /// (81) before unbreakable (76). Code that needs the order of teaching must compare FirstLevel,
    /// not positions.
    /// </summary>
    public static readonly Element[] All =
    [
        new("stone", 7, piece => Keys.Stones.Contains(piece.Key), decorator => decorator.Stones()),
        new("air", 9, Key(Keys.Air), decorator => decorator.Air(), Helps: true),
        new("cloud", 11, Top(TopLayer.Cloud), decorator => decorator.Clouds()),
        new("lightning", 13, Key(Keys.Lightning), decorator => decorator.Lightning(), Helps: true),
        new("fire", 14, Key(Keys.Fire), decorator => decorator.Fire(), Helps: true),
        new("plus three", 16, piece => piece.Variant == Variant.PlusThree, decorator => decorator.PlusThree(), Helps: true),
        new("minus three", 16, piece => piece.Variant == Variant.MinusThree, decorator => decorator.MinusThree()),
        new("glass", 18, Key(Keys.Glass), decorator => decorator.Glass()),
        new("wood", 19, Key(Keys.Wood), decorator => decorator.Wood(), Helps: true),
        new("ice", 20, Key(Keys.Ice), decorator => decorator.Ice(), Helps: true),
        new("spike", 21, Key(Keys.Spike), decorator => decorator.Spikes()),
        new("changing", 31, piece => piece.Variant == Variant.Changing, decorator => decorator.Changing()),
        new("mirror", 41, Key(Keys.Mirror), decorator => decorator.Mirrors()),
        new("chain", 51, Top(TopLayer.Chain, TopLayer.Lock), decorator => decorator.Chain()),
        new("guardian", 61, Key(Keys.Guardian), decorator => decorator.Guardians()),
        new("dots", 56, Top(TopLayer.Dots), decorator => decorator.Dots(), Helps: true),
        new("door", 71, Top(TopLayer.OpenDoor, TopLayer.ClosedDoor), decorator => decorator.Doors()),
        new("big elf", 81, Key(Keys.BigElf), decorator => decorator.BigElf()),
        new("unbreakable", 76, Key(Keys.Unbreakable), decorator => decorator.Unbreakable()),
        new("spider", 91, Key(Keys.Spider), decorator => decorator.Spider()),
        new("web", 86, Top(TopLayer.Web), decorator => decorator.Webs()),
        new("dye", 101, Key(Keys.Dye), decorator => decorator.Dye(), Helps: true),
        new("laser", 111, Key(Keys.Laser), decorator => decorator.Laser(), Helps: true),
    ];

    /// <summary>
    /// Stops at the first piece that passes the test; an empty board gives false.
    /// </summary>
    public bool IsOn(Board board) => board.Values.Any(Is);

    /// <summary>
    /// Compares the key alone, so a limb keyed "JY" matches the big elf too, whatever its top
    /// layer.
    /// </summary>
    private static Func<Piece, bool> Key(string key) => piece => piece.Key == key;

    /// <summary>
    /// One match is enough: the chain entry accepts a piece topped by a chain or by a lock.
    /// </summary>
    private static Func<Piece, bool> Top(params string[] tops) => piece => tops.Contains(piece.Top);
}
