/*
 * Checks how the game's cash calls become signed requests and how it picks and opens its reward
 * server. Most tests put a ScriptedServer behind Platform.RewardServers, call ZolvoAppApi through
 * the running game, and then read what that server noted. The swap comes after the game has
 * started, so only calls made from then on reach the scripted server. The others leave
 * Platform.RewardServers alone: they test RequestSignature and RewardServerSettings by themselves,
 * or give LaunchOptions to a start and look at its log.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brenlo.Tests.CashSdk;

public sealed class RewardClientTests
{
    /// <summary>The expected values were worked out with Python's hashlib.</summary>
    [Fact]
    public void SignaturesMatchOnesWorkedOutElsewhere()
    {
        // Time and random text go into the signature, so both are fixed here; with live values the
        // hashes could not be written down in advance.
        const string Time = "1700000000", Random = "0f8fad5b-d9cb-469f-a165-70867728950e";

        Assert.Equal(
            "daacb1c8f3a5f885ff6bd261800fd0edee3eef66", RequestSignature.WithCredentials("user", "secret", Time, Random));
        Assert.Equal("328ab7148db2385230564a98ed0d15e7b2c5fc9d", RequestSignature.WithToken("tok", "key", Time, Random));
        Assert.Equal("9ad283be8e1d275a8081d284dff0759d6e51e990", RequestSignature.WithToken("", "", Time, Random));
    }

    /// <summary>
    /// The parameters hold characters that mean something in a form or a path. "a&amp;b" is sent as
    /// a%26b but signed unescaped, "../x?y" stays one path segment as ..%2Fx%3Fy, and the country
    /// "IN" goes out in lower case.
    /// </summary>
    [Fact]
    public void ARequestCarriesItsParametersInOrderAndThePackageCannotLeaveItsPath()
    {
        using var server = new ScriptedServer();
        using var game = TestGame.WithCash();
        game.Wait(0.1f);
        ZolvoAppEnvironment.SetUserInfo(JsonNode.Parse("""
            {"environment": {"deviceCountry": "IN", "token": "a&b", "mac": "key", "deviceId": "d", "shumeiDeviceId": "s",
                             "packageId": "../x?y"}}
            """)!.AsObject());
        Platform.RewardServers = server.Source;
        // Read before the call, because the expected timestamp is compared to the second.
        var now = $"{Clock.UnixSeconds}";

        game.Await(ZolvoAppApi.obtainLevelReward(7));
        // Two dots alone hold nothing to escape, and a URI would resolve them as the parent
        // folder. The call has to fail before anything is sent, which the single noted request
        // proves.
        ZolvoAppEnvironment.packageId = "..";
        Assert.True(game.Await(ZolvoAppApi.obtainLevelReward(7)).Failed);

        var request = Assert.Single(server.Requests);
        // The random part differs with each request, so it is taken from what was sent and used
        // again to work out the expected signature.
        var random = Regex.Match(request, "random_str=([0-9a-f-]{36})").Groups[1].Value;
        Assert.Equal(
            $"Basic dXNlcjpzZWNyZXQ= POST /v1/sandbox_games/summit_run/..%2Fx%3Fy/rewards token=a%26b&timestamp={now}" +
            $"&random_str={random}&mac={RequestSignature.WithToken("a&b", "key", now, random)}&device_id=d&shumei_device_id=s" +
            "&app_channel=googleplay_lite_us_brenlo&app_version=1.2.0&device_country=in&progress_index=7",
            request);
    }

    /// <summary>
    /// The 302 row carries a Location header, and the count of exactly one request shows that it is
    /// not followed. In the last row the status is fine, but the body never comes within the
    /// timeout.
    /// </summary>
    [Theory]
    [InlineData(500, false)]
    [InlineData(401, false)]
    [InlineData(302, false)]
    [InlineData(200, true)]
    public void AnAnswerThatIsNotSuccessOrComesTooLateHasNoContent(int status, bool hangs)
    {
        using var server = new ScriptedServer(status, """{"balance": 5}""", hangs);
        using var game = TestGame.WithCash();
        game.Wait(0.1f);
        Platform.RewardServers = server.Source;

        Assert.Equal("", game.Await(ZolvoAppApi.GetCashBalance()).Content);
        // A client that gives up after 0.3 seconds may do so before the server has noted its
        // request, so none is allowed there. Otherwise exactly one is required, which also rules
        // out a retry.
        Assert.InRange(server.Requests.Count, hangs ? 0 : 1, 1);
    }

    /// <summary>
    /// Any country here but "cn" leads to the GLOBAL address. "Debug" finds the DEBUG address
    /// whatever its case, while the DEBUG_ credentials are chosen only for the lower-case "debug".
    /// </summary>
    [Theory]
    [InlineData("production", "us", "PRODUCTION_GLOBAL", "")]
    [InlineData("staging", "cn", "STAGING_CN", "")]
    [InlineData("debug", "in", "DEBUG_GLOBAL", "DEBUG_")]
    [InlineData("Debug", "cn", "DEBUG_CN", "")]
    public async Task EnvironmentAndCountryChooseAddressAndCredentials(
        string environment, string country, string address, string pair)
    {
        // Each variable answers with its own name, as a URL path where an address is wanted, so
        // the result shows which variables were read.
        var settings = new RewardServerSettings(name => name.Contains("_URL_") ? $"https://example.test/{name}" : name);

        var server = await settings.Choose(environment, country);

        Assert.Equal(
            ($"/BRENLO_REWARD_URL_{address}", $"BRENLO_REWARD_{pair}USER", $"BRENLO_REWARD_{pair}PASSWORD"),
            (server.BaseUrl.AbsolutePath, server.User, server.Password));
    }

    /// <summary>
    /// The https row meets a self-signed certificate that these options say nothing about; the http
    /// row is turned down for its scheme. Either way the game runs without a server and sends
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("https", "SecureConnectionError")]
    [InlineData("http", "must begin with https")]
    public void ARealServerMustBeTrustedAndTheGameStartsWithoutIt(string scheme, string reason)
    {
        using var server = new ScriptedServer();
        var address = $"{scheme}://{server.Server.BaseUrl.Authority}";
        var options = new LaunchOptions { Variables = name => name == "BRENLO_REWARD_URL_PRODUCTION_GLOBAL" ? address : null };

        using var game = TestGame.OnMap(passed: 4, options);

        Assert.Null(game.Launch.Server);
        Assert.Empty(server.Requests);
        Assert.Contains(game.Lines, line => line.Contains(reason));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SecretsReachNoLog(bool noHost)
    {
        // Declared outside the block, since the lines are searched only after the game is
        // disposed.
        string[] secrets;
        IReadOnlyList<string> lines;
        Task<RewardServer> started;
        using (var game = TestGame.OnMap(passed: 4, new LaunchOptions { NoHost = noHost }))
        {
            started = game.Launch.Server!.Started;
            Assert.False(game.Await(ZolvoAppApi.GetCashBalance()).Failed);
            game.Launch.Server.Dispose();
            // With its server disposed the call must fail, so that the log also holds what a
            // failed call writes.
            Assert.True(game.Await(ZolvoAppApi.GetCashBalance()).Failed);
            // The JSON lacks its closing braces, so reading it fails just after the token, where
            // an error message might quote it.
            ZolvoSystem.instance.NativeSetUserInfo($$"""{"environment": {"token": "{{ZolvoAppEnvironment.token}}" """);
            game.ExpectError("NativeSetUserInfo");
            (secrets, lines) = ([ZolvoAppEnvironment.token, ZolvoAppEnvironment.macKey], game.Lines);
        }

        foreach (var secret in secrets.Append((await started).Password))
            Assert.DoesNotContain(lines, line => line.Contains(secret));
    }
}
