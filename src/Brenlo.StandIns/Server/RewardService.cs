using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Brenlo.StandIns;

/// <summary>
/// The local server's rules: who may ask, and what each endpoint answers. Each signed request is taken once, within a few
/// minutes of its time as the server's clock has it; the clock is the game's own, so that a virtual one moves both. A
/// claim that comes with a key is paid once under it: sent again, in a new request, it gets the receipt of the first.
/// </summary>
internal sealed class RewardService(ServerIdentity identity, ServerWallet wallet, int? seed, TimeProvider clock)
{
    /// <summary>
    /// The most that one claim may credit: five times the most that the game claims at once, the check-in's last day
    /// (10 units of currency, 200,000 ZVD in dollars or yuan).
    /// </summary>
    public const int MostPerClaim = 1_000_000;

    /// <summary>Rewards are multiples of this many ZVD, which is a whole number of hundredths in every currency.</summary>
    private const int Cent = 200;
    private const int LeastLevelCents = 20;
    private const int MostLevelCents = 80;
    private const int WelcomeCents = 100;

    /// <summary>How far a request's time may be from the server's, either way, for clocks that drift apart.</summary>
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    /// <summary>A token that has not been used for this long is forgotten, and its holder must log in again.</summary>
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(30);

    private readonly Lock gate = new();
    // The server stands for one outside the game, whose draws no seed of the game's repeats; a driven run gives it one.
#pragma warning disable RS0030
    private readonly Random random = seed is { } value ? new Random(value) : new Random();
#pragma warning restore RS0030
    private readonly Dictionary<string, Session> sessions = [];

    /// <summary>The "random_str" of every request taken within the window, with the request's time.</summary>
    private readonly Dictionary<string, DateTimeOffset> taken = [];

    private DateTimeOffset lastSweep = DateTimeOffset.MinValue;

    public readonly record struct Answer(int Status, JsonObject Body);

    public int Balance => wallet.Balance;

    public int LevelsPaid => wallet.LevelsPaid;

    public int LevelRewards => wallet.LevelRewards;

    /// <summary>Whether a claim under this key has been paid.</summary>
    public bool HasPaid(string key)
    {
        lock (gate) return wallet.ReceiptOf(key) != null;
    }

    /// <param name="parameter">Reads the query or the form; what is absent is empty.</param>
    /// <param name="header">Reads a header of the request; what is absent is empty.</param>
    public Answer Handle(
        string method, string path, string authorization, Func<string, string> parameter, Func<string, string>? header = null)
    {
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{identity.User}:{identity.Password}"));
        if (!Matches(authorization, $"Basic {credentials}")) return Refuse(Status401Unauthorized, "wrong credentials");
        var token = parameter("token");
        var timestamp = parameter("timestamp");
        var randomStr = parameter("random_str");
        var isLogin = method == "POST" && path == RewardRequest.LoginPath;
        lock (gate)
        {
            var now = clock.GetUtcNow();
            Sweep(now);
            if (!long.TryParse(timestamp, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
                || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds()
                || DateTimeOffset.FromUnixTimeSeconds(seconds) is var sent && (sent - now).Duration() > Window)
                return Refuse(Status403Forbidden, "the request's time is too far from the server's");
            Session? session = null;
            if (!isLogin && !sessions.TryGetValue(token, out session)) return Refuse(Status401Unauthorized, "unknown token");
            var signature = isLogin
                ? RequestSignature.WithCredentials(identity.User, identity.Password, timestamp, randomStr)
                : RequestSignature.WithToken(token, session!.MacKey, timestamp, randomStr);
            if (!Matches(parameter("mac"), signature)) return Refuse(Status403Forbidden, "wrong signature");
            if (!taken.TryAdd(randomStr, sent)) return Refuse(Status409Conflict, "the request was taken already");
            session?.LastUse = now;
            if (isLogin) return LogIn(now);
            var claim = ReadClaim(header ?? (_ => ""));
            return claim.Refusal ?? Route(method, path.Split('/'), parameter, claim);
        }
    }

    private Answer Route(string method, string[] path, Func<string, string> parameter, Claim claim) => (method, path) switch
    {
        ("GET", ["bonus_cash", "balance"]) => new(Status200OK, new() { ["balance"] = wallet.Balance }),
        ("POST", ["ad", "receive_screen_reward"]) =>
            parameter("reward_type") == "cash"
            && int.TryParse(parameter("reward_amount"), CultureInfo.InvariantCulture, out var amount)
                ? amount <= MostPerClaim ? Credit(amount, claim) : Refuse(Status400BadRequest, "more than one claim may be")
                : Refuse(Status400BadRequest, "no cash amount"),
        ("POST", ["sandbox_games", "summit_run", _, "rewards"]) => int.TryParse(
            parameter("progress_index"), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && level < Brenlo.Data.MapData.iMaxLevelID
                ? Credit(random.Next(LeastLevelCents, MostLevelCents + 1) * Cent, claim, new Gift.Level(level))
                : Refuse(Status400BadRequest, "no level"),
        ("POST", ["sandbox_games", _, "receive_special_newb_reward"]) =>
            Credit(WelcomeCents * Cent, claim, new Gift.Welcome()),
        _ => Refuse(Status404NotFound, "no such endpoint"),
    };

    /// <summary>The claim's key and the day that it checks in, from their headers.</summary>
    private static Claim ReadClaim(Func<string, string> header)
    {
        var key = header(RewardRequest.ClaimKeyHeader);
        if (key != "" && !RewardRequest.IsClaimKey(key)) return new(null, null, Refuse(Status400BadRequest, "not a claim key"));
        var dayText = header(RewardRequest.CheckInDayHeader);
        if (dayText == "") return new(key == "" ? null : key, null, null);
        if (!DateOnly.TryParseExact(dayText, RewardRequest.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            return new(null, null, Refuse(Status400BadRequest, "not a day"));
        return new(key == "" ? null : key, day, null);
    }

    private Answer LogIn(DateTimeOffset now)
    {
        var token = NewSecret();
        var macKey = NewSecret();
        sessions[token] = new Session(macKey) { LastUse = now };
        return new(Status200OK, new() { ["token"] = token, ["mac_key"] = macKey });
    }

    /// <summary>Pays, or answers a claim that was paid under its key with the same receipt.</summary>
    private Answer Credit(int amount, Claim claim, Gift? gift = null)
    {
        if (claim.Key is { } key && wallet.ReceiptOf(key) is { } paid) return Paid(paid.Amount, paid.Balance);
        return wallet.TryCredit(amount, gift, claim.Key, claim.CheckInDay) switch
        {
            Credited.Yes => Paid(amount, wallet.Balance),
            Credited.Already => Refuse(Status409Conflict, "that reward was paid already"),
            _ => Refuse(Status400BadRequest, "amount refused"),
        };
    }

    private static Answer Paid(int amount, int balance) =>
        new(Status200OK, new() { ["reward_amount"] = amount, ["cash_balance"] = balance });

    /// <summary>
    /// Forgets the requests too old to be taken again and the tokens left unused, once a window. A clock that was set back
    /// keeps both until it passes them again.
    /// </summary>
    private void Sweep(DateTimeOffset now)
    {
        if (now >= lastSweep && now - lastSweep < Window) return;
        lastSweep = now;
        foreach (var (randomStr, sent) in taken) if (sent < now - Window) taken.Remove(randomStr);
        foreach (var (token, session) in sessions) if (session.LastUse < now - TokenLifetime) sessions.Remove(token);
    }

    private static Answer Refuse(int status, string reason) => new(status, new() { ["error"] = reason });

    private static string NewSecret() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    private static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <param name="Refusal">Set when the headers cannot be taken.</param>
    private readonly record struct Claim(string? Key, DateOnly? CheckInDay, Answer? Refusal);

    private sealed class Session(string macKey)
    {
        public string MacKey => macKey;

        public DateTimeOffset LastUse { get; set; }
    }
}
