/*
 * Tests LocalRewardServer from the client's side, by sending it RewardRequests. A test starts a
 * server on its scratch folder, awaits Started for the address, credentials and certificate, logs
 * in for a token and MAC key, and then posts claims signed with them. LogIn and Credit both go
 * through Post, which builds the request. Starting a second server on the same folder, after the
 * first is disposed, shows what was kept on disk.
 */
using Microsoft.Extensions.Time.Testing;

namespace Brenlo.Tests.StandIns;

public sealed class LocalRewardServerTests : IDisposable
{
    private const string Claim = "ad/receive_screen_reward";

    /// <summary>
    /// Read both by the servers and by Post for its timestamps, so the two sides agree on the time.
    /// Nothing here advances it, which is why the tests can share it.
    /// </summary>
    private static readonly FakeTimeProvider Clock = new();

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task OnlyTheRightCertificatePasswordTokenAndSignatureAreAccepted()
    {
        using var otherFolder = new ScratchFolder();
        using var local = new LocalRewardServer(folder.Path, Clock);
        using var other = new LocalRewardServer(otherFolder.Path, Clock);
        var server = await local.Started;
        var login = await LogIn(server);
        // Differs from the real server in its password alone, as wrongPin below does in its
        // certificate alone, so a refusal can be put down to that one thing.
        var wrongPassword = new RewardServer(server.BaseUrl, server.User, "guess") { Certificate = server.Certificate };
        var foreign = (await other.Started).Certificate;
        var wrongPin = new RewardServer(server.BaseUrl, server.User, server.Password) { Certificate = foreign };

        Assert.Equal(("", ""), await LogIn(wrongPassword));
        Assert.Equal(("", ""), await LogIn(wrongPin));
        Assert.True((await Credit(wrongPassword, login, 200)).Failed);
        Assert.True((await Credit(server, login with { Token = "guess" }, 200)).Failed);
        Assert.True((await Credit(server, login with { MacKey = "guess" }, 200)).Failed);
        // A balance of exactly 200 also shows that the refused claims above credited nothing.
        Assert.Equal(200, (await Credit(server, login, 200)).GetInt("cash_balance"));
    }

    [Fact]
    public async Task TheWalletTakesPositiveAmountsOnlyAndOutlivesTheServer()
    {
        using (var local = new LocalRewardServer(folder.Path, Clock))
        {
            var server = await local.Started;
            var login = await LogIn(server);
            // The five claims run at the same time, so an update lost between them would leave
            // less than the 1000 expected below.
            await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => Credit(server, login, 200)));
            // None of these may change the balance: zero, a negative amount, and one far too
            // large.
            foreach (var amount in new[] { 0, -200, int.MaxValue }) Assert.True((await Credit(server, login, amount)).Failed);
        }

        // The first server is disposed at the end of the block above, so the 1000 can only come
        // from the files in the folder.
        using var again = new LocalRewardServer(folder.Path, Clock);
        await again.Started;
        Assert.Equal(1000, again.Balance);
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["RewardServer/identity"]));
    }

    [Fact]
    public async Task DamagedFilesAreKeptAsideAndASeedRepeatsTheLevelRewards()
    {
        // Neither text is a usable file, though the second is valid JSON. Both must be renamed and
        // replaced by the first run; the count of two at the end also shows that the second run
        // found its files in order.
        folder.Write("RewardServer/identity", "rubbish");
        folder.Write("RewardServer/wallet.json", "{}");

        // Each level pays once, so the second run asks for others.
        Assert.Equal(await ThreeRewards(firstLevel: 0), await ThreeRewards(firstLevel: 3));
        Assert.Equal(2, Directory.GetFiles(folder["RewardServer"], "*.damaged").Length);

        async Task<List<int>> ThreeRewards(int firstLevel)
        {
            // Each run starts a new server with the same seed, so the amounts repeat by the order
            // of the requests and not by level: levels 3, 4 and 5 must pay what 0, 1 and 2 did.
            using var local = new LocalRewardServer(folder.Path, Clock, seed: 5);
            var server = await local.Started;
            var login = await LogIn(server);
            List<int> amounts = [];
            for (var level = firstLevel; level < firstLevel + 3; level++)
            {
                var answer = await Post(server, login, "sandbox_games/summit_run/p/rewards", ("progress_index", level));
                amounts.Add(answer.GetInt("reward_amount"));
            }
            return amounts;
        }
    }

    /// <summary>
    /// Logs in with no token yet. A refused login has neither text in its answer, so it comes back
    /// as two empty strings instead of throwing, and the tests compare with that.
    /// </summary>
    private static async Task<(string Token, string MacKey)> LogIn(RewardServer server)
    {
        var answer = await Post(server, ("", ""), RewardRequest.LoginPath);
        return (answer.FindText("token") ?? "", answer.FindText("mac_key") ?? "");
    }

    private static Task<RewardResponse> Credit(RewardServer server, (string, string) login, int amount) =>
        Post(server, login, Claim, ("reward_type", "cash"), ("reward_amount", amount));

    /// <summary>
    /// Only the login path uses basic authentication; other requests rely on the token and MAC key
    /// given. The server passed in is handed to SendAsync as the one to contact, so a caller can
    /// pair any server description with any login.
    /// </summary>
    private static Task<RewardResponse> Post(
        RewardServer server, (string Token, string MacKey) login, string path, params (string, object)[] parameters) =>
        new RewardRequest(HttpMethod.Post, path)
        {
            Environment = "production",
            Country = "us",
            DeviceId = "device",
            ShumeiDeviceId = "device",
            Timestamp = Clock.GetUtcNow().ToUnixTimeSeconds(),
            Token = login.Token,
            MacKey = login.MacKey,
            UseBasicAuth = path == RewardRequest.LoginPath,
            Parameters = parameters,
        }.SendAsync((_, _) => Task.FromResult(server));
}
