/*
 * Runs driving scripts against the game and checks where they end. Most tests go through Run,
 * which feeds the commands one by one to a DriveScript in this process, and AssertEndsAt, which
 * adds a state command and reads the scene and windows from its JSON. The last test starts the
 * real tool as a separate process instead, feeds it through standard input, and compares its whole
 * output between two runs.
 */
using System.Text.Json.Nodes;
using Brenlo.Tools;

namespace Brenlo.Tests.Tools;

/// <summary>The commands as docs/driving.md promises them.</summary>
public sealed class DriveTests
{
    /// <summary>
    /// These scripts start from a fresh game, so they pass through the opening scenes themselves.
    /// The angles 0, -90 and 450 show that a shot outside the usual range is taken without an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("until InitScene; until MainScene", "MainScene", "")]
    [InlineData("settle", "GameScene", "")]
    [InlineData("shoot 90; shoot 0; shoot -90; shoot 450", "GameScene", "")]
    [InlineData("until ReadyGoUIWindow", "GameScene", "ReadyGoUIWindow")]
    [InlineData("until FloatRedEnvelope; tap FloatRedEnvelope; until CommonReward", "GameScene", "CommonReward")]
    [InlineData("autoplay", "GameScene", "CoinsPanelWindow BoxReward")]
    [InlineData("autoplay; tap BoxReward/AcceptButton; settle; tap ObtainButton; settle", "GameScene", "CoinsPanelWindow")]
    public void ANewPlayersScriptEndsWhereItShould(string script, string scene, string windows)
    {
        using var game = new TestGame();
        AssertEndsAt(game, script, scene, windows);
    }

    [Theory]
    [InlineData("tap WheelButton; until LotterUIWindow; tap WatchVideo; settle; tap CloseButton; settle", "LevelScene", "")]
    [InlineData("tap GoldInfo; settle; tap WatchVideo; settle", "LevelScene", "")]
    [InlineData("tap SignInButton; settle; tap SignButton; settle", "LevelScene", "SignDayWindow")]
    [InlineData("tap SlotCard; settle", "LevelScene", "HostPage")]
    [InlineData("tap 540 1780; until PlayWindow; tap PlayWindow/StartBtn; settle", "GameScene", "")]
    public void AScriptOnTheMapEndsWhereItShould(string script, string scene, string windows)
    {
        using var game = TestGame.OnMap(passed: 21, new LaunchOptions());
        AssertEndsAt(game, script, scene, windows);
    }

    [Theory]
    [InlineData(true, "shoot 90; tap FreeVideoButton; settle", "")]
    [InlineData(true, "autoplay; tap CloseButton; settle", "RetryWindow")]
    [InlineData(false, "shoot 90; tap BonusButton; settle; tap 540 1000; settle; tap 540 1000; settle", "WinPanelUI PlayWindow")]
    public void AScriptGoesOnAfterTheLevelHasEnded(bool isLost, string script, string windows)
    {
        // One level serves both endings: walledIn decides whether its only shot loses or wins. The
        // state read after the script must still tell level 22 and the elves freed, 0 or 1,
        // although windows have been opened or closed since.
        using var game = OneShotLevel.Start(22, walledIn: isLost);
        var state = AssertEndsAt(game, script, "GameScene", windows);
        Assert.Equal((22, isLost ? 0 : 1), ((int)state["level"]!, (int)state["freed"]!));
    }

    /// <summary>
    /// Some rows are malformed, such as a missing, negative or huge number or a decimal comma.
    /// Others are well formed but impossible on the map, such as shoot 90, which the tests above
    /// use in a level.
    /// </summary>
    [Theory]
    [InlineData("dance")]
    [InlineData("wait")]
    [InlineData("wait -1")]
    [InlineData("wait 1e30")]
    [InlineData("clock 1,5")]
    [InlineData("clock 1e12")]
    [InlineData("shoot NaN")]
    [InlineData("shoot 90")]
    [InlineData("autoplay")]
    [InlineData("until Nothing")]
    [InlineData("tap Nothing")]
    [InlineData("tap 2000 10")]
    [InlineData("tap ShopButton; settle; tap PlayLevelButton")]
    [InlineData("shot map.png")]
    public void WhatCannotBeDoneIsRefused(string script)
    {
        using var game = TestGame.OnMap();
        // Assert.Throws wants exactly DriveException, so a FormatException that escaped from
        // parsing a number would fail the test.
        Assert.Throws<DriveException>(() => Run(game, script));
    }

    /// <summary>The window is used where there is a display, as there is in CI.</summary>
    [Fact]
    public async Task SeedAndStartTimeRepeatARunWithOrWithoutAWindowAndABadLineEndsIt()
    {
        const string Script = "settle\nshoot 70\nshoot 120\nstate\nclock 86400\ntap RedEnvelope\nsettle\nstate\ndance\nstate\n";
        const string Common = "--level 200 --seed 7 --now 2027-01-31T09:00:00Z --size 270x480 -";
        // Without a display both runs go windowless, and the test still shows that seed and start
        // time repeat a run.
        string[] window = Environment.GetEnvironmentVariable("DISPLAY") is null ? [] : ["--window"];

        // The two processes run at the same time, which is why Drive gives each a scratch folder
        // of its own for its data.
        var runs = await Task.WhenAll(Drive([]), Drive(window));

        Assert.Equal(runs[0], runs[1]);
        Assert.Equal(2, runs[0].TrimEnd().Split('\n').Count(line => JsonNode.Parse(line)!["board"] is JsonArray { Count: > 0 }));

        static async Task<string> Drive(string[] options)
        {
            using var folder = new ScratchFolder();
            string[] arguments = ["--data-dir", folder.Path, .. Common.Split(' ')];
            using var drive = ToolProcess.Start(["drive", .. options, .. arguments], readsErrors: true);
            await drive.StandardInput.WriteAsync(Script);
            drive.StandardInput.Close();
            // Both streams are read together: if one were read to its end first, the process could
            // block on a full pipe of the other and never exit.
            var printed = await Task.WhenAll(drive.StandardOutput.ReadToEndAsync(), drive.StandardError.ReadToEndAsync());
            await drive.WaitForExitAsync();
            Assert.Contains("Line 9, 'dance'", printed[1]);
            Assert.Equal(1, drive.ExitCode);
            return printed[0];
        }
    }

    private static JsonNode AssertEndsAt(TestGame game, string script, string scene, string windows)
    {
        // The whole output is parsed as one JSON value, so a script given here must not print
        // anything itself, such as a state of its own.
        var state = JsonNode.Parse(Run(game, script + "; state"))!;
        // The windows are joined in the order in which state lists them, so an expected text must
        // name them in that order.
        Assert.Equal((scene, windows), ((string?)state["scene"], string.Join(' ', state["windows"]!.AsArray())));
        return state;
    }

    private static string Run(TestGame game, string script)
    {
        var output = new StringWriter();
        var commands = new DriveScript(game, output);
        // The pieces keep the space that follows a semicolon, so DriveScript.Run has to accept a
        // line that starts with one.
        foreach (var line in script.Split(';')) commands.Run(line);
        return output.ToString();
    }
}
