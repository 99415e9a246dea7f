namespace Brenlo.Engine;

/// <summary>A set of named physics layers. A name takes a bit when it is first used.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(int.MaxValue);

    [SharedAcrossLaunches("A layer keeps the bit that it was given first, in every world.")]
    private static readonly Dictionary<string, int> BitsByName = [];

    public static LayerMask Of(params ReadOnlySpan<string> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
        {
            if (!BitsByName.TryGetValue(layer, out var bit)) BitsByName[layer] = bit = 1 << BitsByName.Count;
            bits |= bit;
        }
        return new LayerMask(bits);
    }

    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;
}
