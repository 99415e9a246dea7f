using static Brenlo.Gameplay.LiveLevel;

namespace Brenlo.Gameplay;

/// <summary>One of the four boosters that are used during a level.</summary>
/// <param name="daojuIndex">Its number in the profile.</param>
/// <param name="guideLevel">The level that teaches it, on which it is free.</param>
/// <param name="Apply">What it does to the next shot.</param>
public sealed record LevelBooster(int daojuIndex, Gate Gate, int guideLevel, Action<ReadyBubbleController> Apply)
{
    /// <summary>Bomb, lightning, magic arrow and colour elf, in the order of their slots.</summary>
    public static readonly IReadOnlyList<LevelBooster> All =
    [
        new(3, Gate.UseProp1, guideLevel: 6, queue => queue.ChangeToProp1()),
        new(4, Gate.UseSkill1, guideLevel: 8, queue => queue.ChangeToProp4()),
        new(5, Gate.UseProp2, guideLevel: 10, queue => queue.ChangeToProp2()),
        new(6, Gate.UseProp3, guideLevel: 12, queue => queue.ChangeToProp3()),
    ];

    public bool IsTaughtHere => guideLevel == Definition.iNowLevel;
}
