namespace Brenlo.App;

/// <summary>What surrounds the game. Whoever launches it fills this in before the first scene loads.</summary>
public static class Platform
{
    /// <summary>The application that the game runs in; none on a development desktop.</summary>
    public static IHostActivity? Host { get; set; }

    /// <summary>Without a host the bridge makes up the user and grants every video.</summary>
    public static bool IsDevelopmentDesktop => Host is null;

    public static RewardServerSource? RewardServers { get; set; }

    /// <summary>Shows the developer buttons and menu.</summary>
    public static bool Dev { get; set; }

    /// <summary>The level in which start-up ends, in place of its usual route.</summary>
    public static int? StartLevel { get; set; }
}
