/*
 * Exercises RewardService by calling Handle directly, with no network between, on a clock that
 * moves only when a test advances it. Relaunch puts a new service on the same identity and wallet
 * file and logs in, so what a test still finds afterwards came from disk. Ask signs a request with
 * the current login and sends it, while Claimed goes through Ask with a new random string and a
 * claim key. Ask thus suits tests of the request itself, and Claimed those of a claim that is
 * retried.
 */
using System.Text;

namespace Brenlo.Tests.StandIns;

/// <summary>The local server takes each signed request once, in its time, and pays each once-only reward once.</summary>
public sealed class RewardServiceTests : IDisposable
{
    private const string Claim = "ad/receive_screen_reward";
    private const string LevelReward = "sandbox_games/summit_run/p/rewards";

    private readonly ScratchFolder folder = new();
    private readonly VirtualClock clock = new(TestGame.Noon);
    private readonly ServerIdentity identity;
    private RewardService service;
    /// <summary>
    /// Set by Relaunch as a side effect and read by Ask, so it goes with the service that Relaunch
    /// has just built.
    /// </summary>
    private (string Token, string MacKey) login;

    public RewardServiceTests()
    {
        // The identity must come first, since Relaunch needs it for the service, for the
        // Authorization header and for signing the login.
        identity = ServerIdentity.LoadOrCreate(folder["identity"]);
        service = Relaunch();
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The limit lies about 300 seconds from the server's time, in both directions: 299 is taken
    /// and 301 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 200)]
    [InlineData(-299, 200)]
    [InlineData(299, 200)]
    [InlineData(-301, 403)]
    [InlineData(301, 403)]
    public void ARequestIsTakenOnlyWithinMinutesOfTheServersTime(int secondsOff, int status) =>
        Assert.Equal(status, Ask(Claim, "once", secondsOff, ("reward_amount", "200")).Status);

    [Fact]
    public void ARequestIsTakenOnceEvenAfterItsTimeHasPassed()
    {
        Assert.Equal(200, Ask(Claim, "once", 0, ("reward_amount", "200")).Status);
        Assert.Equal(409, Ask(Claim, "once", 0, ("reward_amount", "200")).Status);
        // Six minutes are 360 seconds, so the offset of -360 rebuilds the timestamp of the first
        // request. The repeat is now refused for its age, with 403, where it was refused with 409
        // while fresh. Only "once" and "twice" were paid, which makes 400.
        clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(403, Ask(Claim, "once", -360, ("reward_amount", "200")).Status);
        Assert.Equal(200, Ask(Claim, "twice", 0, ("reward_amount", "200")).Status);
        Assert.Equal(400, service.Balance);
    }

    /// <summary>
    /// The cap itself is still paid; one more, or nothing at all, is refused as a bad request.
    /// </summary>
    [Theory]
    [InlineData(RewardService.MostPerClaim, 200)]
    [InlineData(RewardService.MostPerClaim + 1, 400)]
    [InlineData(1_000_000_000, 400)]
    [InlineData(0, 400)]
    public void OneClaimCreditsNoMoreThanTheCap(int amount, int status) =>
        Assert.Equal(status, Ask(Claim, "claim", 0, ($"reward_amount", $"{amount}")).Status);

    [Fact]
    public void ALevelIsRewardedOnceForEver()
    {
        Assert.Equal(200, Ask(LevelReward, "first", 0, ("progress_index", "5")).Status);
        Assert.Equal(409, Ask(LevelReward, "again", 0, ("progress_index", "5")).Status);
        Assert.Equal(200, Ask(LevelReward, "next", 0, ("progress_index", "6")).Status);
        // An index equal to iMaxLevelID is already out of range, so it gets 400 and not the 409 of
        // a level that was paid.
        Assert.Equal(400, Ask(LevelReward, "beyond", 0, ("progress_index", $"{MapData.iMaxLevelID}")).Status);
        var balance = service.Balance;

        // The new service knows level 6 only from the wallet file, so the 409 proves that paid
        // levels are saved.
        service = Relaunch();
        Assert.Equal(409, Ask(LevelReward, "relaunched", 0, ("progress_index", "6")).Status);
        Assert.Equal(200, Ask(LevelReward, "later", 0, ("progress_index", "7")).Status);
        // The size of a level's reward is drawn by the service, so the test asks only that the
        // balance grew.
        Assert.True(service.Balance > balance);
    }

    [Fact]
    public void AKeyIsPaidOnceAndEveryRetryGetsTheSameReceiptEvenAfterARelaunch()
    {
        var first = Claimed(Claim, "a", ("reward_amount", "200"));
        var level = Claimed(LevelReward, "b", ("progress_index", "5"));
        service = Relaunch();

        // The second row repeats key "a" with 999 in place of 200 and must still get the first
        // receipt: the key alone decides, and the new amount is ignored.
        foreach (var (path, key, parameter, paid) in new[]
        {
            (Claim, "a", ("reward_amount", "200"), first), (Claim, "a", ("reward_amount", "999"), first),
            (LevelReward, "b", ("progress_index", "5"), level),
        })
        {
            var again = Claimed(path, key, parameter);
            // The bodies are compared as text because JSON nodes are equal only when they are the
            // same object.
            Assert.Equal((200, paid.Body.ToJsonString()), (again.Status, again.Body.ToJsonString()));
        }
        // One payment for each of the two keys; the three retries added nothing.
        Assert.Equal(200 + (int)level.Body["reward_amount"]!, service.Balance);

        // Another key for a level that is paid is another claim of it, and refused; so is a key no header may carry.
        Assert.Equal(409, Claimed(LevelReward, "c", ("progress_index", "5")).Status);
        Assert.Equal(400, Claimed(Claim, "not a key", ("reward_amount", "200")).Status);
        Assert.Equal(400, Claimed(Claim, new string('k', 65), ("reward_amount", "200")).Status);
    }

    [Fact]
    public void TheOldestReceiptsMakeWayForNewOnes()
    {
        // The loop includes its upper bound, so it makes one claim more than the wallet keeps
        // receipts for, which pushes out just the oldest, k0.
        for (var claim = 0; claim <= ServerWallet.ReceiptsKept; claim++) Claimed(Claim, $"k{claim}", ("reward_amount", "200"));
        var balance = service.Balance;
        // The newest key still has its receipt, so this retry pays nothing. The retry of k0 below
        // finds none and is paid as a new claim, which adds 200.
        Claimed(Claim, $"k{ServerWallet.ReceiptsKept}", ("reward_amount", "200"));
        Assert.Equal(balance, service.Balance);
        Claimed(Claim, "k0", ("reward_amount", "200"));
        Assert.Equal(balance + 200, service.Balance);
    }

    /// <summary>A check-in for a day at or before the last one paid is refused.</summary>
    [Theory]
    [InlineData("2027-03-10", 409)]
    [InlineData("2027-03-09", 409)]
    [InlineData("2027-03-11", 200)]
    [InlineData("10/03/2027", 400)]
    public void ACheckInIsPaidOnceForEachDayAndOnlyForDaysThatHaveCome(string day, int status)
    {
        // Sets the last paid day to the 10th. The 11th is then taken, although the clock still
        // stands at local noon on the 10th, and a day in another format is a bad request.
        Assert.Equal(200, Claimed(Claim, "first", ("reward_amount", "200"), "2027-03-10").Status);
        service = Relaunch();
        Assert.Equal(status, Claimed(Claim, "next", ("reward_amount", "200"), day).Status);
        // The retry still gets 200 although its day is now used up, so a known key must be
        // answered before the day is checked.
        Assert.Equal(200, Claimed(Claim, "first", ("reward_amount", "200"), "2027-03-10").Status);
    }

    [Fact]
    public void ATokenLeftUnusedForAMonthIsForgotten()
    {
        // Use renews a token: at the second request it is 58 days old but only 29 days unused, and
        // is accepted. After 31 idle days it is refused with 401. Ask signs with the advanced
        // clock, so the timestamps stay valid throughout.
        clock.Advance(TimeSpan.FromDays(29));
        Assert.Equal(200, Ask(Claim, "used", 0, ("reward_amount", "200")).Status);
        clock.Advance(TimeSpan.FromDays(29));
        Assert.Equal(200, Ask(Claim, "used again", 0, ("reward_amount", "200")).Status);
        clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(401, Ask(Claim, "forgotten", 0, ("reward_amount", "200")).Status);
    }

    [Fact]
    public void AnOlderWalletLoadsAndEveryFileIsTheOwnersAlone()
    {
        if (OperatingSystem.IsWindows()) return;
        // Has only the balance and the welcome flag, without the check-in, level and receipt
        // entries of a newer wallet, and must load all the same.
        folder.Write("wallet.json", """{"Balance":600,"Welcomed":true}""");
        // Readable by group and others, and the identity file below is writable by the group too.
        // Loading must narrow both to reading and writing by the owner.
        File.SetUnixFileMode(folder["wallet.json"], (UnixFileMode)0b110_100_100);
        File.SetUnixFileMode(folder["identity"], (UnixFileMode)0b110_110_100);

        // Relaunch would not do here, since it reuses the identity already in memory; the file has
        // to be loaded again for its mode to be corrected.
        service = new RewardService(
            ServerIdentity.LoadOrCreate(folder["identity"]), new ServerWallet(folder["wallet.json"]), seed: 1, clock);
        Assert.Equal(600, service.Balance);
        foreach (var file in (string[])["wallet.json", "identity"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder[file]));
    }

    [Fact]
    public void AWalletIsWrittenBackInTheTextThatItWasReadIn()
    {
        folder.Write("wallet.json", """{"Balance":600,"Welcomed":true,"LastCheckIn":"2027-03-09","LevelRewards":200,"LevelsPaid":[3],"Receipts":[{"Key":"first","Amount":200,"Balance":600}]}""");
        var wallet = new ServerWallet(folder["wallet.json"]);
        // The credit of 50 raises both the balance, 600 to 650, and the level rewards, 200 to 250.
        // It also adds level 4, moves the check-in day on and appends a receipt holding the
        // balance after payment. The whole text is compared, so names, order and spacing of the
        // entries must stay as they are.
        Assert.Equal(Credited.Yes, wallet.TryCredit(50, new Gift.Level(4), "next", new DateOnly(2027, 3, 10)));
        Assert.Equal(
            """{"Balance":650,"Welcomed":true,"LastCheckIn":"2027-03-10","LevelRewards":250,"LevelsPaid":[3,4],"Receipts":[{"Key":"first","Amount":200,"Balance":600},{"Key":"next","Amount":50,"Balance":650}]}""",
            File.ReadAllText(folder["wallet.json"]));
    }

    /// <summary>
    /// In turn: a required entry is missing, an unknown one is present, one appears twice, and one
    /// has the wrong type. Each is valid enough as JSON, so the wallet has to be strict about its
    /// own shape.
    /// </summary>
    [Theory]
    [InlineData("""{"Balance":600}""")]
    [InlineData("""{"Balance":600,"Welcomed":true,"Paid":1}""")]
    [InlineData("""{"Balance":600,"Welcomed":true,"Balance":900}""")]
    [InlineData("""{"Balance":600,"Welcomed":true,"LevelsPaid":"3"}""")]
    public void AWalletThatTheServerCouldNotHaveWrittenIsSetAside(string text)
    {
        folder.Write("wallet.json", text);
        Assert.Equal(0, new ServerWallet(folder["wallet.json"]).Balance);
        Assert.Single(Directory.GetFiles(folder.Path, "*.damaged"));
    }

    /// <summary>
    /// The wallet is read anew from disk while the identity is kept. The login is signed without a
    /// token, under a fresh random string so that it never counts as a repeat. It is sent to the
    /// new service directly, because the field is assigned only after this returns.
    /// </summary>
    private RewardService Relaunch()
    {
        var relaunched = new RewardService(identity, new ServerWallet(folder["wallet.json"]), seed: 1, clock);
        var parameters = Signed("", "", $"login {Guid.NewGuid()}", 0);
        var answer = relaunched.Handle("POST", RewardRequest.LoginPath, Authorization, name => parameters.GetValueOrDefault(name, ""));
        login = ((string)answer.Body["token"]!, (string)answer.Body["mac_key"]!);
        return relaunched;
    }

    private string Authorization =>
        "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{identity.User}:{identity.Password}"));

    /// <summary>
    /// The reward parameters are added after signing, as the signature covers only the login, the
    /// timestamp and the random string. A name that was not sent reads as empty text, both for
    /// parameters and for headers.
    /// </summary>
    private RewardService.Answer Ask(
        string path, string randomStr, int secondsOff, (string, string) parameter, params (string, string)[] headers)
    {
        var parameters = Signed(login.Token, login.MacKey, randomStr, secondsOff);
        parameters["reward_type"] = "cash";
        parameters[parameter.Item1] = parameter.Item2;
        var headed = headers.ToDictionary(header => header.Item1, header => header.Item2);
        return service.Handle(
            "POST", path, Authorization, name => parameters.GetValueOrDefault(name, ""), name => headed.GetValueOrDefault(name, ""));
    }

    /// <summary>A claim that is sent anew under its key, in a new request.</summary>
    private RewardService.Answer Claimed(string path, string key, (string, string) parameter, string? checkInDay = null) =>
        Ask(path, Guid.NewGuid().ToString(), 0, parameter,
        [
            (RewardRequest.ClaimKeyHeader, key),
            .. checkInDay == null ? [] : new[] { (RewardRequest.CheckInDayHeader, checkInDay) },
        ]);

    /// <summary>
    /// An empty token means a login, which is signed with the user and password; otherwise the
    /// token and its MAC key sign. The offset shifts the timestamp from the test clock's time,
    /// negative for a request from the past.
    /// </summary>
    private Dictionary<string, string> Signed(string token, string macKey, string randomStr, int secondsOff)
    {
        var timestamp = $"{clock.GetUtcNow().ToUnixTimeSeconds() + secondsOff}";
        var mac = token == ""
            ? RequestSignature.WithCredentials(identity.User, identity.Password, timestamp, randomStr)
            : RequestSignature.WithToken(token, macKey, timestamp, randomStr);
        return new() { ["token"] = token, ["timestamp"] = timestamp, ["random_str"] = randomStr, ["mac"] = mac };
    }
}
