using System.Globalization;
using System.Text.Json.Nodes;

namespace Brenlo.CashSdk;

/// <summary>Receives a remote switch's value as a boxed integer, on the host's thread.</summary>
public delegate void RemoteConfigCallback(object result);

/// <summary>The host's own pages.</summary>
public enum APP_PAGE_TYPE
{
    SLIDE_MENU, BONUS_CASH, ZOLVO_REDEEM, INVITE, LUCKY_SLOT, RATE_APP, PRIVACY_POLICY, OFFERWALL, COMBINE_MAIN_GAME,
    SCRATCH_CARD,
}

/// <summary>The game's calls to the host. None of them waits, and without a host none is sent.</summary>
public static class ZolvoAppInteraction
{
    /// <summary>Use <see cref="ZolvoSystem.GameShowRewardVideoAd"/>, which also receives the answer.</summary>
    internal static void ShowRewardedVideo(string channel) => Send("gameShowRewardVideoAd", new() { ["channel"] = channel });

    public static void ShowInterstitialAd(string channel) => Send("gameShowInterstitialAd", new() { ["channel"] = channel });

    public static void ToggleBanner(int status, string channel) =>
        Send("gameToggleBanner", new() { ["status"] = status, ["channel"] = channel });

    /// <summary>Shows (1) or hides (0) the medium-rectangle advert.</summary>
    public static void ToggleMrec(int status, string channel) =>
        Send("gameToggleMrec", new() { ["status"] = status, ["channel"] = channel });

    public static void GameInitCompleted() => CallNative("gameInitCompleted");

    public static void OpenAppPage(APP_PAGE_TYPE appPageType) =>
        CallNative("gameOpenAppPage", appPageType.ToString().ToLowerInvariant());

    public static void GameLogEvent(string key, string json = "")
    {
        Log.Info($"GameLogEvent:{key}:{json}");
        CallNative("gameLogEvent", key, json);
    }

    /// <summary>Shows (1) or hides (0) the host's floating lucky bag, placed by fractions of the screen.</summary>
    public static void GameToggleLuckyBag(int status, float rowPercent, float columnPercent) =>
        Send("gameToggleLuckyBag", new() { ["status"] = status, ["rowPercent"] = rowPercent, ["columnPercent"] = columnPercent });

    public static void GameEnterLevel(int level) => CallNative("gameEnterLevel", level);

    public static void GameExitLevel(int level) => CallNative("gameExitLevel", level);

    public static void GameCompleteLevel(int level) => CallNative("gameCompleteLevel", level);

    public static void GameVibrator(long duration) => CallNative("gameVibrator", duration);

    /// <summary>Asks for a remote switch. No answer counts as 0; one that is no 16-bit integer is logged and dropped.</summary>
    public static void GetRemoteConfig(string key, RemoteConfigCallback callback)
    {
        if (Platform.Host is not { } host)
        {
            callback(0);
            return;
        }
        host.RunOnUiThread(() =>
        {
            var answer = host.Call("gameObtainRemoteConfig", key) is { Length: > 0 } text ? text : "0";
            if (short.TryParse(answer, CultureInfo.InvariantCulture, out var value)) callback(value);
            else Log.Warning($"The remote switch {key} keeps its default: \"{answer}\" is not a 16-bit integer.");
        });
    }

    private static void Send(string methodName, JsonObject argument) => CallNative(methodName, argument.ToJsonString());

    private static void CallNative(string methodName, params object[] args)
    {
        if (Platform.Host is not { } host) return;
        Log.Info($"CallNative_methodName{methodName}");
        host.RunOnUiThread(() => host.Call(methodName, args));
    }
}
