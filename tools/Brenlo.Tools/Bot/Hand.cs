namespace Brenlo.Tools.Bot;

/// <summary>
/// How a player aims: how far a shot misses, one standard deviation in degrees, how much further off a shot off a wall
/// goes, and how many walls the player reckons with. A shot that needs more bounces than that is one it cannot foresee.
/// </summary>
internal sealed record Hand(float Error, float BankError, int MostBanks)
{
    /// <summary>The bot that proves levels: a steady hand that can follow a shot off every wall.</summary>
    public static readonly Hand Bot = new(1.5f, 0, AimPath.MostBounces);

    /// <summary>A person: the aim line shows a straight shot, one bank is judged by eye, and the hand is less sure.</summary>
    public static readonly Hand Person = new(3, 1.5f, 1);

    public float ErrorWith(int banks) => banks == 0 ? Error : Error + BankError;
}
