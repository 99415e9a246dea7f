/*
 * Supplies compile-time constants for skill unlock levels and effect paths; it holds no state and
 * runs no code.
 */
namespace Brenlo.Framework;

/// <summary>Fixed design values: when the four skills unlock, and the effects of a pop.</summary>
public static class ConstConfigData
{
    /// <summary>
    /// The four levels rise in steps of two, from 6 to 12. Constants are copied into the code that
    /// uses them, so other assemblies must be rebuilt after a change.
    /// </summary>
    public const int UnLockSkill1Level = 6;
    public const int UnLockSkill2Level = 8;
    public const int UnLockSkill3Level = 10;
    public const int UnLockSkill4Level = 12;

    public const string RemoveRedBallEffPath = "FX/Remove/fx_pop_remove_red";
    public const string RemoveYellowBallEffPath = "FX/Remove/fx_pop_remove_yellow";
    public const string RemoveGreenBallEffPath = "FX/Remove/fx_pop_remove_green";
    public const string RemoveBlueBallEffPath = "FX/Remove/fx_pop_remove_blue";
    public const string RemoveVioletEffPath = "FX/Remove/fx_pop_remove_violet";
    public const string RemoveEndPopBoomPath = "FX/Remove/fx_end_pop_boom";
}
