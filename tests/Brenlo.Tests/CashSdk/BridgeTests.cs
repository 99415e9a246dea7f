/*
 * Checks the exchange between the game and its host: the user data and answers that the host sends
 * in, and the calls and lines that go out. Tests push the host's texts into ZolvoSystem directly,
 * or let the launch options decide how the host behaves. The later tests cover the remote switches
 * and where stored values end up on disk.
 */
using ZolvoCombo.Scripts;

namespace Brenlo.Tests.CashSdk;

public sealed class BridgeTests
{
    /// <summary>
    /// The rows cover the fallbacks. Without a "fake" entry the user counts as fake, a country such
    /// as GB is treated as "us", and isOversea false gives "cn" whatever the device's country. The
    /// amounts are cut, not rounded: 30199 shows as ₹30.19, where rounding 30.199 would give 30.20.
    /// </summary>
    [Theory]
    [InlineData("""{"environment": {}}""", true, "us", "$1.50")]
    [InlineData("""{"fake": false, "environment": {"deviceCountry": "IN"}}""", false, "in", "₹30.19")]
    [InlineData("""{"fake": false, "environment": {"deviceCountry": "GB"}}""", false, "us", "$1.50")]
    [InlineData("""{"fake": false, "environment": {"isOversea": false, "deviceCountry": "in"}}""", false, "cn", "￥1.50")]
    public void EveryPushOfTheUserRewritesTheEnvironment(string userInfo, bool isFake, string country, string amount)
    {
        using var game = TestGame.WithCash();

        ZolvoSystem.instance.NativeSetUserInfo(userInfo);

        Assert.Equal(
            (isFake, country, amount, ""),
            (ZolvoAppEnvironment.isFake, ZolvoAppEnvironment.country, ZolvoAppCurrency.Format(30199), ZolvoAppEnvironment.token));
    }

    /// <summary>
    /// In turn: no JSON at all, JSON that is not an object, an object without isSuccess, and one
    /// whose isSuccess is a text.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("[]")]
    [InlineData("""{"channel": "x"}""")]
    [InlineData("""{"isSuccess": "yes"}""")]
    public void AnAnswerThatCannotBeReadCallsNobody(string answer)
    {
        using var game = TestGame.WithCash();
        ZolvoSystem.instance.GameShowRewardVideoAd("x", (_, _) => Log.Error("called"));

        ZolvoSystem.instance.NativeShowRewardVideoAd(answer);

        game.ExpectError("cannot read the host's text");
    }

    /// <summary>
    /// Without a host the answer is 1 even when videos are refused, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void AVideoIsAnsweredByTheHostOrAtOnceWithoutOne(bool noHost, bool refuse, int result)
    {
        using var game = TestGame.OnMap(passed: 4, new LaunchOptions { NoHost = noHost, RefuseVideos = refuse });
        List<(int, string)> answers = [];

        ZolvoSystem.instance.GameShowRewardVideoAd("test", (isSuccess, channel) => answers.Add((isSuccess, channel)));
        // Counted before any time passes: without a host the callback has already run inside the
        // call, while the host's answer comes only during the wait below.
        Assert.Equal(noHost ? 1 : 0, answers.Count);
        game.Wait(1.5f);

        // Compares the whole list, so a second answer would fail too.
        Assert.Equal([(result, "test")], answers);
        Assert.Empty(game.Windows);
    }

    [Fact]
    public void TheHostHearsCompactJsonAndShowsACardForItsPages()
    {
        using var game = TestGame.WithCash();

        ZolvoAppInteraction.OpenAppPage(APP_PAGE_TYPE.RATE_APP);
        game.Until("HostPage");

        Assert.Contains("""Host: gameToggleLuckyBag {"status":1,"rowPercent":0.05,"columnPercent":0.68}""", game.Lines);
        Assert.Contains("Host: gameOpenAppPage rate_app", game.Lines);
        game.TapAndWait("OkButton");
        Assert.Empty(game.Windows);
    }

    /// <summary>
    /// 40000 is a number but lies above 32767, the largest 16-bit integer, so it gives 60 just as
    /// "soon" does. An empty answer gives 0 instead.
    /// </summary>
    [Theory]
    [InlineData("15", 15)]
    [InlineData("", 0)]
    [InlineData("soon", 60)]
    [InlineData("40000", 60)]
    public void ARemoteSwitchTakesOnlyA16BitInteger(string answer, int value)
    {
        var switches = new Dictionary<string, string> { ["remote_interstitial_ad_interval"] = answer };

        using var game = TestGame.OnMap(options: new LaunchOptions { Switches = switches });

        Assert.Equal(value, RemoteConfigController.remote_interstitial_ad_interval);
    }

    [Fact]
    public void StoredSecretsStayOutOfTheSettings()
    {
        using var game = new TestGame();

        ArchiveController.SetMackey("hush");
        ArchiveController.SetPigTimes(1);

        Assert.Equal("hush", ArchiveController.GetMackey());
        // ReadAllText throws when the file does not exist, so this also needs settings.json to
        // have been written by now.
        Assert.DoesNotContain("hush", File.ReadAllText(game.Folder["settings.json"]));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.Folder["Secrets/Mackey"]));
    }
}
