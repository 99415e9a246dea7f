/*
 * Turns each call into one RewardRequest and sends it from a worker thread. The public methods
 * choose the path, the parameters and the claim headers, and all of them end in Send, which adds
 * the device, app and session values of ZolvoAppEnvironment. Login is signed with the server's
 * credentials; the others are signed with the token and key held at the moment of the call, so
 * those must be set first. A failed request comes back as a response without content, so callers
 * check the response.
 */
using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>The reward server's endpoints. Amounts are in ZVD; an <c>await</c> resumes on the main thread.</summary>
public static class ZolvoAppApi
{
    /// <summary>
    /// Escaped because it becomes one segment of a path: a slash in it turns into %2F and cannot
    /// add a segment.
    /// </summary>
    private static string Package => Uri.EscapeDataString(ZolvoAppEnvironment.packageId);

    /// <summary>Answers with "token" and "mac_key".</summary>
    public static Task<RewardResponse> loginInByDeviceId() =>
        SendPostRequest(RewardRequest.LoginPath, [], useBasicAuth: true);

    /// <summary>Credits an amount; answers with "cash_balance".</summary>
    public static Task<RewardResponse> obtainCashReward(int rewardAmount) => obtainCashReward(rewardAmount, null);

    /// <param name="claimKey">The claim's own key, which the server pays once.</param>
    /// <param name="checkInDay">The calendar day that a check-in claims.</param>
    public static Task<RewardResponse> obtainCashReward(int rewardAmount, string? claimKey, DateOnly? checkInDay = null) =>
        SendPostRequest(
            "ad/receive_screen_reward",
            [("reward_type", "cash"), ("reward_amount", rewardAmount)],
            ClaimHeaders(claimKey, checkInDay));

    public static Task<RewardResponse> obtainNewbReward() =>
        SendPostRequest($"sandbox_games/{Package}/receive_special_newb_reward", []);

    /// <summary>Credits a level's reward; answers with its "reward_amount".</summary>
    public static Task<RewardResponse> obtainLevelReward(int levelId, string? claimKey = null) =>
        SendPostRequest(
            $"/sandbox_games/summit_run/{Package}/rewards", [("progress_index", levelId)], ClaimHeaders(claimKey, null));

    /// <summary>Answers with "balance".</summary>
    public static Task<RewardResponse> GetCashBalance() => SendGetRequest("bonus_cash/balance", []);

    /// <summary>
    /// The parameters travel as a form in the body, where those of SendGetRequest go into the
    /// query.
    /// </summary>
    private static Task<RewardResponse> SendPostRequest(
        string uri, (string, object)[] parameters, (string, string)[]? headers = null, bool useBasicAuth = false) =>
        Send(HttpMethod.Post, uri, parameters, headers ?? [], useBasicAuth);

    private static Task<RewardResponse> SendGetRequest(string uri, (string, object)[] parameters) =>
        Send(HttpMethod.Get, uri, parameters, [], useBasicAuth: false);

    /// <summary>
    /// A null argument leaves its header out. The invariant culture writes the day in the Gregorian
    /// calendar, whatever calendar the device uses.
    /// </summary>
    private static (string, string)[] ClaimHeaders(string? claimKey, DateOnly? checkInDay) =>
    [
        .. claimKey is null ? [] : new[] { (RewardRequest.ClaimKeyHeader, claimKey) },
        .. checkInDay is not { } day
            ? []
            : new[] { (RewardRequest.CheckInDayHeader, day.ToString(RewardRequest.DayFormat, CultureInfo.InvariantCulture)) },
    ];

    private static async Task<RewardResponse> Send(
        HttpMethod method, string uri, (string, object)[] parameters, (string, string)[] headers, bool useBasicAuth)
    {
        // Read before Task.Run, as are the values below, so the worker keeps the servers and
        // session of this moment even if they change while it runs.
        var servers = Platform.RewardServers;
        var request = new RewardRequest(method, uri)
        {
            Environment = ZolvoAppEnvironment.environment,
            Country = ZolvoAppEnvironment.country,
            DeviceId = ZolvoAppEnvironment.deviceId,
            ShumeiDeviceId = ZolvoAppEnvironment.shumeiDeviceId,
            AppChannel = ZolvoAppEnvironment.appChannel,
            AppVersion = ZolvoAppEnvironment.appVersion,
            Token = ZolvoAppEnvironment.token,
            MacKey = ZolvoAppEnvironment.macKey,
            Timestamp = Clock.UnixSeconds,
            UseBasicAuth = useBasicAuth,
            Parameters = parameters,
            Headers = headers,
        };
        var response = await World.Current.MainThread.Track(Task.Run(() => request.SendAsync(servers)));
        // Any content counts as an answer, even one that is no receipt; a failed request or a
        // login is not reported to CashClaims.
        if (!response.Failed && !useBasicAuth) CashClaims.ServerAnswered();
        return response;
    }
}
