namespace Brenlo.Data;

/// <summary>The game's flags in the settings store, which outlive a wipe of the records.</summary>
public static class Prefs
{
    /// <summary>0 while adverts may be shown.</summary>
    public static int PlayAd { get => Settings.GetInt("_PlayAd"); set => Settings.SetInt("_PlayAd", value); }

    /// <summary>1 once the player has been asked to rate the game.</summary>
    public static int BounceRateUs { get => Settings.GetInt("_BounceRateUs"); set => Settings.SetInt("_BounceRateUs", value); }

    /// <summary>A new player's first rewards: 0 none yet, 1 the first box was offered, 100 the first cash was claimed.</summary>
    public static int NewbGuideStatus
    {
        get => Settings.GetInt("_newbGuideStatus");
        set => Settings.SetInt("_newbGuideStatus", value);
    }

    /// <summary>0 is on, 1 is off.</summary>
    public static int Vibration { get => Settings.GetInt("_Vibration"); set => Settings.SetInt("_Vibration", value); }

    /// <summary>The free-coin videos watched today.</summary>
    public static int WatchFreeCoinsTimes
    {
        get => Settings.GetInt("_WatchFreeCoinsTimes");
        set => Settings.SetInt("_WatchFreeCoinsTimes", value);
    }

    public static bool IsPlayAd() => PlayAd == 0;
}
