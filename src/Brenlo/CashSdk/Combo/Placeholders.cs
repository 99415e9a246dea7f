namespace ZolvoCombo.Scripts;

// Pieces of the combo layer that this game leaves unconnected. Templates may carry them and buttons may be bound to them.

public sealed record LevelReward(int rewardCashAmount, int level, string channel);

/// <summary>The host's pages, with the values of <see cref="APP_PAGE_TYPE"/>.</summary>
public enum RouterPath
{
    SLIDE_MENU, BONUS_CASH, ZOLVO_REDEEM, INVITE, LUCKY_SLOT, RATE_APP, PRIVACY_POLICY, OFFERWALL, COMBINE_MAIN_GAME,
    SCRATCH_CARD,
}

/// <summary>Leads to one of the host's pages in games that connect it.</summary>
public sealed class ZolvoRouter : Component
{
    public RouterPath path { get; init; }

    public void Router() { }
}

/// <summary>Puts a page in front of the main camera, where every canvas of this engine is already.</summary>
public sealed class CameraController : Component;

/// <summary>The check-in's red point; <see cref="DailyEntryController"/> keeps it up to date.</summary>
public sealed class DailyRedPointController : Component;
