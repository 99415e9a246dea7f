using System.Globalization;
using System.Text.RegularExpressions;

namespace Brenlo.CashSdk;

/// <summary>What a claim of cash is for, which says what to give back when the server surely paid nothing.</summary>
public enum ClaimPurpose
{
    /// <summary>
    /// A day of the check-in; <see cref="CashClaim.Detail"/> is the day of the week, <see cref="CashClaim.Day"/> the
    /// calendar day on which it was reached.
    /// </summary>
    CheckIn,

    /// <summary>The second half of a doubled reward, after its video.</summary>
    Double,

    /// <summary>An amount that the host offers, which uses nothing up.</summary>
    Gift,

    /// <summary>A red envelope of a level.</summary>
    Envelope,

    /// <summary>The wallet's speed-up, after its video.</summary>
    SpeedUp,

    /// <summary>The free-prize activity's consolation of a day; <see cref="CashClaim.Day"/> is that day.</summary>
    Consolation,

    /// <summary>A level's reward; <see cref="CashClaim.Detail"/> is the level index that the server is sent.</summary>
    Level,
}

/// <summary>One claim of cash, under a key of its own that every sending of it carries.</summary>
/// <param name="Day">The calendar day that a check-in claims.</param>
public sealed record CashClaim(string Key, ClaimPurpose Purpose, int AmountZVD, int Detail = 0, DateOnly? Day = null);

/// <summary>
/// The claims of cash that the server has not settled. A claim is saved in the same save that uses up what it is for,
/// before it is sent; it is taken off once the server has paid it or surely refused it, and sent again, under the same key,
/// at the next start and whenever the server answers again. The server pays a key once, so a claim is paid exactly once
/// whenever the game is killed and however often the network fails.
/// </summary>
public static class CashClaims
{
    private const char Separator = ';';

    /// <summary>The claims being sent now, by key, so that none is sent twice at once.</summary>
    private static readonly HashSet<string> sending = [];

    /// <summary>The claims opened in this run and not sent yet, by key.</summary>
    private static readonly HashSet<string> unsent = [];

    /// <summary>
    /// The form of the record: claims joined by semicolons, each its key, purpose, amount, detail and day joined by colons.
    /// Built at run time, since a generated one would keep a table of letters in a static field of its own.
    /// </summary>
    internal static readonly Regex Format = new(
        $@"^({Entry})?(;{Entry})*\z", RegexOptions.CultureInvariant | RegexOptions.Compiled);

    private const string Entry = "[0-9a-z]{32}:[a-z]+:[0-9]{1,9}:[0-9]{1,9}:([0-9]{4}-[0-9]{2}-[0-9]{2})?";

    /// <summary>The claims on record that the server has not settled, oldest first.</summary>
    public static IReadOnlyList<CashClaim> Unsettled =>
        [.. Saved.UnsettledClaims.Read().Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(Parse).OfType<CashClaim>()];

    /// <summary>Puts a new claim on record. Call it in the same <see cref="Settings.Together"/> as what it uses up.</summary>
    public static CashClaim Open(ClaimPurpose purpose, int amountZVD, int detail = 0, DateOnly? day = null)
    {
        var claim = new CashClaim(Guid.NewGuid().ToString("N"), purpose, amountZVD, detail, day);
        Store([.. Unsettled, claim]);
        unsent.Add(claim.Key);
        return claim;
    }

    /// <summary>
    /// Sends a claim, and settles it by the answer: paid or refused, it is taken off the record, refused, what it used up
    /// is given back in the same save; with no sure answer it stays, to be sent again.
    /// </summary>
    /// <remarks>
    /// A request that never reached the server refuses only a claim's first sending. A claim sent again is refused by the
    /// server alone: the sending that a kill or a time-out cut short may have been paid.
    /// </remarks>
    /// <returns>The answer; empty when the claim is being sent already, or is no longer on record.</returns>
    public static async Task<(Claimed Claimed, RewardResponse Response)> Send(CashClaim claim)
    {
        var none = (Claimed.Unknown, new RewardResponse(""));
        if (!sending.Add(claim.Key)) return none;
        try
        {
            if (!Unsettled.Contains(claim)) return none;
            var isFirst = unsent.Remove(claim.Key);
            var response = claim.Purpose == ClaimPurpose.Level
                ? await ZolvoAppApi.obtainLevelReward(claim.Detail, claim.Key)
                : await ZolvoAppApi.obtainCashReward(
                    claim.AmountZVD, claim.Key, claim.Purpose == ClaimPurpose.CheckIn ? claim.Day : null);
            var claimed = Outcome(claim, response);
            if (claimed == Claimed.Refused && !isFirst && !response.IsDeclined) claimed = Claimed.Unknown;
            if (claimed != Claimed.Unknown) Settle(claim, claimed);
            return (claimed, response);
        }
        finally
        {
            sending.Remove(claim.Key);
        }
    }

    /// <summary>Sends again every claim on record that is not on its way, and tells the player of those that are paid now.</summary>
    public static void SendUnsettled()
    {
        if (ZolvoAppEnvironment.isFake) return;
        foreach (var claim in Unsettled.Where(claim => !sending.Contains(claim.Key))) SendAgain(claim).Forget();
    }

    /// <summary>The server answered a request: claims that waited for it may reach it now.</summary>
    internal static void ServerAnswered()
    {
        if (Unsettled.Any(claim => !sending.Contains(claim.Key))) SendUnsettled();
    }

    private static async Task SendAgain(CashClaim claim)
    {
        Log.Info($"A claim of {claim.AmountZVD} ZVD for the {claim.Purpose} is sent again.");
        var (claimed, _) = await Send(claim);
        if (claimed != Claimed.Paid) return;
        ToastController.OnShow(CashText.ClaimArrived);
        TopUIWindowV2.Instance?.CashChange();
    }

    /// <summary>
    /// Every claim's answer names the new balance, but a level's, which is any object: a level need not pay, and an answer
    /// without an amount pays nothing.
    /// </summary>
    private static Claimed Outcome(CashClaim claim, RewardResponse response) =>
        claim.Purpose == ClaimPurpose.Level && !response.Failed && response.IsJsonObject ? Claimed.Paid : response.Claimed;

    private static void Settle(CashClaim settled, Claimed claimed) => Settings.Together(() =>
    {
        Store([.. Unsettled.Where(claim => claim.Key != settled.Key)]);
        if (claimed == Claimed.Refused) GiveBack(settled);
    });

    /// <summary>Undoes what a claim that was surely not paid used up, so that the player may claim it again.</summary>
    private static void GiveBack(CashClaim claim)
    {
        switch (claim.Purpose)
        {
            // A new week may have begun since.
            case ClaimPurpose.CheckIn when DailySystem.ClaimedDays == claim.Detail:
                ZolvoArchiveController.SetDailyRewardGetTimes(claim.Detail - 1);
                break;
            case ClaimPurpose.Envelope:
                Saved.PigTimes.Add(-1);
                break;
            case ClaimPurpose.SpeedUp:
                ZolvoArchiveController.SetSpeedTimes(ZolvoArchiveController.GetSpeedTimes() - 1);
                break;
            case ClaimPurpose.Consolation when claim.Day is { } day:
                ZolvoAppLuckyDrawActivityList.GiveBack(day);
                break;
        }
    }

    private static void Store(IEnumerable<CashClaim> claims) =>
        Saved.UnsettledClaims.Save(string.Join(Separator, claims.Select(claim => string.Join(':',
            claim.Key, claim.Purpose.ToString().ToLowerInvariant(),
            claim.AmountZVD.ToString(CultureInfo.InvariantCulture), claim.Detail.ToString(CultureInfo.InvariantCulture),
            claim.Day?.ToString(RewardRequest.DayFormat, CultureInfo.InvariantCulture) ?? ""))));

    /// <summary>
    /// Reads a claim from the record's form and compares it with another, as the sending of a sitting's first claim does:
    /// both are the runtime library's generic code over the claims' own types, which is not compiled ahead of time and
    /// would otherwise be compiled in the first frame of the won window that sends it. Call it on a worker thread.
    /// </summary>
    internal static void Rehearse()
    {
        var claim = Parse($"{Guid.Empty:N}:{ClaimPurpose.Level.ToString().ToLowerInvariant()}:0:1:");
        _ = claim!.Equals(claim with { Day = DateOnly.MinValue });
    }

    /// <summary>The claim, or null for one of a purpose that this game does not know.</summary>
    private static CashClaim? Parse(string entry)
    {
        var fields = entry.Split(':');
        if (!Enum.TryParse<ClaimPurpose>(fields[1], ignoreCase: true, out var purpose)) return null;
        DateOnly? day = DateOnly.TryParseExact(fields[4], RewardRequest.DayFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var parsed) ? parsed : null;
        return new CashClaim(fields[0], purpose, int.Parse(fields[2], CultureInfo.InvariantCulture),
            int.Parse(fields[3], CultureInfo.InvariantCulture), day);
    }
}
