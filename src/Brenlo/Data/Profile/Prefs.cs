namespace Brenlo.Data;

/// <summary>The game's flags in the settings store, which outlive a wipe of the records.</summary>
public static class Prefs
{
    /// <summary>0 while adverts may be shown.</summary>
    public static int PlayAd { get => Saved.PlayAd.Read(); set => Saved.PlayAd.Save(value); }

    /// <summary>1 once the player has been asked to rate the game.</summary>
    public static int BounceRateUs { get => Saved.BounceRateUs.Read(); set => Saved.BounceRateUs.Save(value); }

    /// <summary>A new player's first rewards: 0 none yet, 1 the first box was offered, 100 the first cash was claimed.</summary>
    public static int NewbGuideStatus { get => Saved.NewbGuideStatus.Read(); set => Saved.NewbGuideStatus.Save(value); }

    /// <summary>0 is on, 1 is off.</summary>
    public static int Vibration { get => Saved.Vibration.Read(); set => Saved.Vibration.Save(value); }

    /// <summary>The free-coin videos watched today.</summary>
    public static int WatchFreeCoinsTimes
    {
        get => Saved.WatchFreeCoinsTimes.Read();
        set => Saved.WatchFreeCoinsTimes.Save(value);
    }

    public static bool IsPlayAd() => PlayAd == 0;
}
