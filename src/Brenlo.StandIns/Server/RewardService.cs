using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Brenlo.StandIns;

/// <summary>The local server's rules: who may ask, and what each endpoint answers.</summary>
internal sealed class RewardService(ServerIdentity identity, ServerWallet wallet, int? seed)
{
    /// <summary>Rewards are multiples of this many ZVD, which is a whole number of hundredths in every currency.</summary>
    private const int Cent = 200;
    private const int LeastLevelCents = 20;
    private const int MostLevelCents = 80;
    private const int WelcomeCents = 100;

    private readonly Lock gate = new();
    private readonly Random random = seed is { } value ? new Random(value) : new Random();
    private readonly Dictionary<string, string> macKeysByToken = [];

    public readonly record struct Answer(int Status, JsonObject Body);

    public int Balance => wallet.Balance;

    /// <param name="parameter">Reads the query or the form; what is absent is empty.</param>
    public Answer Handle(string method, string path, string authorization, Func<string, string> parameter)
    {
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{identity.User}:{identity.Password}"));
        if (!Matches(authorization, $"Basic {credentials}")) return Refuse(Status401Unauthorized, "wrong credentials");
        var token = parameter("token");
        var timestamp = parameter("timestamp");
        var randomStr = parameter("random_str");
        var isLogin = method == "POST" && path == RewardRequest.LoginPath;
        lock (gate)
        {
            if (!isLogin && !macKeysByToken.ContainsKey(token)) return Refuse(Status401Unauthorized, "unknown token");
            var signature = isLogin
                ? RequestSignature.WithCredentials(identity.User, identity.Password, timestamp, randomStr)
                : RequestSignature.WithToken(token, macKeysByToken[token], timestamp, randomStr);
            if (!Matches(parameter("mac"), signature)) return Refuse(Status403Forbidden, "wrong signature");
            return isLogin ? LogIn() : Route(method, path.Split('/'), parameter);
        }
    }

    private Answer Route(string method, string[] path, Func<string, string> parameter) => (method, path) switch
    {
        ("GET", ["bonus_cash", "balance"]) => new(Status200OK, new() { ["balance"] = wallet.Balance }),
        ("POST", ["ad", "receive_screen_reward"]) =>
            parameter("reward_type") == "cash"
            && int.TryParse(parameter("reward_amount"), CultureInfo.InvariantCulture, out var amount)
                ? Credit(amount)
                : Refuse(Status400BadRequest, "no cash amount"),
        ("POST", ["sandbox_games", "summit_run", _, "rewards"]) => uint.TryParse(parameter("progress_index"), out _)
            ? Credit(random.Next(LeastLevelCents, MostLevelCents + 1) * Cent)
            : Refuse(Status400BadRequest, "no level"),
        ("POST", ["sandbox_games", _, "receive_special_newb_reward"]) => Credit(WelcomeCents * Cent, isWelcomeGift: true),
        _ => Refuse(Status404NotFound, "no such endpoint"),
    };

    private Answer LogIn()
    {
        var token = NewSecret();
        var macKey = NewSecret();
        macKeysByToken[token] = macKey;
        return new(Status200OK, new() { ["token"] = token, ["mac_key"] = macKey });
    }

    private Answer Credit(int amount, bool isWelcomeGift = false) => wallet.TryCredit(amount, isWelcomeGift)
        ? new(Status200OK, new() { ["reward_amount"] = amount, ["cash_balance"] = wallet.Balance })
        : Refuse(Status400BadRequest, "amount refused");

    private static Answer Refuse(int status, string reason) => new(status, new() { ["error"] = reason });

    private static string NewSecret() => RandomNumberGenerator.GetHexString(40, lowercase: true);

    private static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}
