namespace Brenlo.Tools.Levels;

/// <summary>A bubble as a level file places it. <paramref name="IsLimb"/> marks the six outer cells of a big elf.</summary>
internal readonly record struct Piece(string Key, string Top = "", bool IsLimb = false)
{
    public const string Colours = "ABCDE";

    private static readonly Dictionary<string, (char Colour, Variant Variant)> Coloured =
        (from colour in Colours from variant in Enum.GetValues<Variant>() select (colour, variant))
        .ToDictionary(entry => Of(entry.colour, entry.variant).Key);

    /// <summary>'A' to 'E', or null for a special bubble.</summary>
    public char? Colour => Coloured.TryGetValue(Key, out var entry) ? entry.Colour : null;

    public Variant? Variant => Coloured.TryGetValue(Key, out var entry) ? entry.Variant : null;

    public bool IsPlain => Variant == Levels.Variant.Plain && Top == TopLayer.None;

    public bool IsElf => Variant == Levels.Variant.Elf || (Key == Keys.BigElf && !IsLimb);

    public static Piece Of(char colour, Variant variant = Levels.Variant.Plain) => new(variant switch
    {
        Levels.Variant.Elf => $"{colour}J",
        Levels.Variant.Changing => $"{colour}1",
        Levels.Variant.PlusThree => $"A{colour}",
        Levels.Variant.MinusThree => $"J{colour}",
        _ => $"{colour}",
    });

    public Piece As(Variant variant) => this with { Key = Of(Colour!.Value, variant).Key };

    public Piece Painted(char colour) => this with { Key = Of(colour, Variant!.Value).Key };
}

/// <summary>The forms that each of the five colours comes in.</summary>
internal enum Variant { Plain, Elf, Changing, PlusThree, MinusThree }
