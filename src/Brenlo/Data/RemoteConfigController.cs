using System.Globalization;

namespace Brenlo.Data;

/// <summary>
/// The switches with which the host tunes adverts and entry points. Constructing it asks for them all; each keeps its default
/// until its answer arrives, on the host's thread.
/// </summary>
public sealed class RemoteConfigController
{
    /// <summary>No interstitial shows until the level after this one has been passed.</summary>
    public static volatile int remote_game_interstitial_until_level;

    public static volatile int remote_corvane_show_banner = 1;

    /// <summary>Medium-rectangle adverts.</summary>
    public static volatile int remote_show_mrec = 1;

    public static volatile int remote_speed_up_withdrawal = 1;
    public static volatile int remote_home_level_entrance_decoration = 1;

    /// <summary>The seconds that must pass between two interstitials.</summary>
    public static volatile int remote_interstitial_ad_interval = 60;

    /// <summary>The free-prize activity's button on the top bar.</summary>
    public static volatile int remote_activity_lottery_entry_on = 1;

    public RemoteConfigController()
    {
        Ask(nameof(remote_game_interstitial_until_level), value => remote_game_interstitial_until_level = value);
        Ask(nameof(remote_corvane_show_banner), value => remote_corvane_show_banner = value);
        Ask(nameof(remote_show_mrec), value => remote_show_mrec = value);
        Ask(nameof(remote_speed_up_withdrawal), value => remote_speed_up_withdrawal = value);
        Ask(nameof(remote_home_level_entrance_decoration), value => remote_home_level_entrance_decoration = value);
        Ask(nameof(remote_interstitial_ad_interval), value => remote_interstitial_ad_interval = value);
        Ask(nameof(remote_activity_lottery_entry_on), value => remote_activity_lottery_entry_on = value);
    }

    private static void Ask(string key, Action<int> store) => ZolvoAppInteraction.GetRemoteConfig(key, result =>
    {
        var value = Convert.ToInt32(result, CultureInfo.InvariantCulture);
        store(value);
        Log.Info($"远程配置 {key} => {value}");
    });
}
