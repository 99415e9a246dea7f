namespace Brenlo.Tools.Bot;

/// <summary>
/// How a player aims: how far a shot misses, one standard deviation in degrees, how much further off a shot off a wall
/// goes, and how many walls the player reckons with. A shot that needs more bounces than that is one it cannot foresee.
/// </summary>
/// <param name="AllowsForMiss">Weighs each shot by where its own miss may take it; otherwise it goes for the one that looks best.</param>
/// <param name="Swaps">Swaps in the second bubble when that one promises more.</param>
/// <param name="Slips">The share of shots that slip, and miss by <see cref="SlipFactor"/> times as far.</param>
internal sealed record Hand(float Error, float BankError, int MostBanks, bool AllowsForMiss = true, bool Swaps = true, float Slips = 0)
{
    public const float SlipFactor = 3;

    /// <summary>The bot that proves levels: a steady hand that can follow a shot off every wall.</summary>
    public static readonly Hand Bot = new(1.5f, 0, AimPath.MostBounces);

    /// <summary>A person: the aim line shows a straight shot, one bank is judged by eye, and the hand is less sure.</summary>
    public static readonly Hand Person = new(3, 1.5f, 1);

    /// <summary>A person whose hand is half as unsure again.</summary>
    public static readonly Hand Unsteady = Person with { Error = 4.5f };

    /// <summary>A steadier hand that goes for the best-looking shot, however narrow, as if it never missed.</summary>
    public static readonly Hand Careless = new(1.5f, 1.5f, 1, AllowsForMiss: false);

    /// <summary>
    /// A player the levels are not tuned for, to check them on: it never swaps its bubbles, and its hand is steadier than
    /// a person's but one shot in eight slips.
    /// </summary>
    public static readonly Hand Stranger = new(2, 1.5f, 1, Swaps: false, Slips: 0.125f);

    public static readonly IReadOnlyDictionary<string, Hand> Named = new Dictionary<string, Hand>
    {
        ["bot"] = Bot,
        ["person"] = Person,
        ["unsteady"] = Unsteady,
        ["careless"] = Careless,
        ["stranger"] = Stranger,
    };

    public float ErrorWith(int banks) => banks == 0 ? Error : Error + BankError;
}
