using System.Text.Json.Nodes;

namespace Brenlo.CashSdk;

/// <summary>What the host has said about the user: region, server environment and login. None of it is saved.</summary>
public static class ZolvoAppEnvironment
{
    public const string DefaultAppVersion = "1.2.0";
    public const string DefaultAppChannel = "googleplay_lite_us_brenlo";

    private const string DefaultPackageId = "corvane.zolvo.summit_run.Brenlo";

    /// <summary>Turns every cash feature off, leaving a plain bubble shooter.</summary>
    public static bool isFake { get; private set; } = true;

    /// <summary>The user is outside China.</summary>
    public static bool isOversea { get; private set; } = true;

    /// <summary>"cn", "us" or "in".</summary>
    public static string country { get; private set; } = "cn";

    /// <summary>"en" or "cn".</summary>
    public static string language { get; private set; } = "cn";

    /// <summary>"debug", "staging" or "production".</summary>
    public static string environment { get; private set; } = "debug";

    public static string deviceId { get; private set; } = NewId();

    /// <summary>The device's id at an outside identification service.</summary>
    public static string shumeiDeviceId { get; private set; } = NewId();

    public static string appVersion { get; private set; } = DefaultAppVersion;

    public static string appChannel { get; private set; } = DefaultAppChannel;

    public static string token { get; private set; } = "";

    /// <summary>The key with which requests are signed.</summary>
    public static string macKey { get; private set; } = "";

    public static string packageId { get; set; } = DefaultPackageId;

    /// <summary>Rewrites every value; what the host leaves out goes back to its default.</summary>
    public static void SetUserInfo(JsonObject userInfo)
    {
        isFake = (bool?)userInfo["fake"] ?? true;
        if (userInfo["environment"] is not JsonObject sent) throw new FormatException("\"environment\" is missing");
        string Text(string key, string absent) => sent[key]?.ToString() ?? absent;

        isOversea = (bool?)sent["isOversea"] ?? true;
        language = isOversea ? "en" : "cn";
        country = (isOversea, Text("deviceCountry", "cn").ToLowerInvariant()) switch
        {
            (false, _) => "cn",
            (true, "in") => "in",
            _ => "us",
        };
        environment = Text("env", "debug");
        deviceId = Text("deviceId", NewId());
        shumeiDeviceId = Text("shumeiDeviceId", NewId());
        appVersion = Text("appVersion", DefaultAppVersion);
        appChannel = Text("appChannel", DefaultAppChannel);
        token = Text("token", "");
        macKey = Text("mac", "");
        packageId = Text("packageId", DefaultPackageId);
    }

    /// <summary>Takes the token and signing key from the answer to a device login; logs an error when it has none.</summary>
    public static bool StoreLogin(RewardResponse login)
    {
        if (login.FindText("token") is not { } newToken || login.FindText("mac_key") is not { } newKey)
        {
            Log.Error("The login at the reward server failed.");
            return false;
        }
        token = newToken;
        macKey = newKey;
        return true;
    }

    /// <summary>The one of three things that belongs to the user's country.</summary>
    public static T ByCountry<T>(T us, T ind, T cn) => country switch { "us" => us, "in" => ind, _ => cn };

    private static string NewId() => Guid.NewGuid().ToString();
}
