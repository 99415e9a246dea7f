using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenlo.CashSdk;

public delegate void OnUserInfoUpdated();

/// <summary>The result of a rewarded video: <paramref name="isSuccess"/> is 1 when it was watched and granted.</summary>
public delegate void ShowRewardVideoCallback(int isSuccess, string channel);

/// <summary>The host asks for a cash reward, in ZVD, to be shown.</summary>
public delegate void ShowRewardWindowCallback(int rewardCashAmount, string rewardCashFormat);

/// <summary>
/// The host's way into the game: it calls the three <c>Native</c> methods, each with a JSON text, on the main thread.
/// </summary>
public sealed class ZolvoSystem : Component
{
    private OnUserInfoUpdated _onUserInfoUpdated = () => { };
    private ShowRewardVideoCallback _showRewardVideoCallback = (_, _) => { };
    private ShowRewardWindowCallback _showRewardWindowCallback = (_, _) => { };

    public static ZolvoSystem instance { get; private set; } = null!;

    /// <summary>
    /// Tells the host that the game is ready. Without a host, makes up the user from the configuration and logs in.
    /// </summary>
    public void initialize(JsonObject config) => Initialize(config).Forget();

    private async Task Initialize(JsonObject config)
    {
        if (Platform.IsDevelopmentDesktop)
        {
            NativeSetUserInfo(new JsonObject
            {
                ["fake"] = (bool?)config["isFake"] ?? true,
                ["environment"] = new JsonObject
                {
                    ["isOversea"] = (bool?)config["isOversea"] ?? true,
                    ["deviceCountry"] = ((string?)config["deviceCountry"] ?? "cn").ToLowerInvariant(),
                },
            }.ToJsonString());
            var login = await ZolvoAppApi.loginInByDeviceId();
            Log.Info("userinfo: ");
            if (!ZolvoAppEnvironment.StoreLogin(login)) return;
            CashClaims.SendUnsettled();
        }
        ZolvoAppInteraction.GameInitCompleted();
    }

    public void SetOnUserInfoUpdatedCallback(OnUserInfoUpdated callback) => _onUserInfoUpdated = callback;

    public void SetNativeShowRewardWindowCallback(ShowRewardWindowCallback callback) => _showRewardWindowCallback = callback;

    /// <summary>Asks for a rewarded video. Only the latest callback is held, and it receives every answer.</summary>
    public void GameShowRewardVideoAd(string channel, ShowRewardVideoCallback callback)
    {
        _showRewardVideoCallback = callback;
        if (Platform.IsDevelopmentDesktop)
            NativeShowRewardVideoAd(new JsonObject { ["isSuccess"] = RewardedVideo.Granted, ["channel"] = channel }
                .ToJsonString());
        else
            ZolvoAppInteraction.ShowRewardedVideo(channel);
    }

    public void NativeSetUserInfo(string userInfoJson)
    {
        // The text stays out of the log: it carries the token and the signing key.
        Log.Info(nameof(NativeSetUserInfo));
        Receive(nameof(NativeSetUserInfo), userInfoJson, userInfo =>
        {
            ZolvoAppEnvironment.SetUserInfo(userInfo);
            return () =>
            {
                // A token has come: the claims that a kill or a failed network left unsettled can be sent again.
                if (ZolvoAppEnvironment.token != "") CashClaims.SendUnsettled();
                _onUserInfoUpdated();
            };
        });
    }

    public void NativeShowRewardVideoAd(string json)
    {
        Log.Info($"NativeShowRewardVideoAd - {json}");
        Receive(nameof(NativeShowRewardVideoAd), json, answer =>
        {
            var isSuccess = (int)Required(answer, "isSuccess");
            var channel = (string?)answer["channel"] ?? "";
            return () => _showRewardVideoCallback(isSuccess, channel);
        });
    }

    public void NativeShowRewardWindow(string json)
    {
        Log.Info($"NativeShowRewardWindow - {json}");
        Receive(nameof(NativeShowRewardWindow), json, request =>
        {
            var amount = (int)Required(request, "rewardCashAmount");
            var format = (string?)request["rewardCashFormat"] ?? "";
            return () => _showRewardWindowCallback(amount, format);
        });
    }

    protected override void OnCreated()
    {
        instance = this;
        Node.KeepAcrossScenes();
    }

    private static JsonNode Required(JsonObject parent, string key) =>
        parent[key] ?? throw new FormatException($"\"{key}\" is missing");

    /// <summary>
    /// Reads a text of the host's and, only if all of it could be read, runs the callback that the reader returns.
    /// </summary>
    private static void Receive(string method, string json, Func<JsonObject, Action> read)
    {
        Action deliver;
        try
        {
            deliver = read(JsonNode.Parse(json) as JsonObject ?? throw new FormatException("it is not a JSON object"));
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // The parser's own message may quote the text.
            Log.Error($"{method} cannot read the host's text: {(error is JsonException ? "it is not JSON" : error.Message)}");
            return;
        }
        deliver();
    }
}
