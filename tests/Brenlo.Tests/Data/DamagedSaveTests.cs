using System.Text.Json.Nodes;
using Brenlo.Tools.Soak;

namespace Brenlo.Tests.Data;

/// <summary>The game starts and plays on whatever it finds in its data folder, and on a disk that takes nothing.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private static readonly string[] RecordFiles =
        ["Record/UserData.json", "Record/LevelData.json", "Record/WinData.json", "Record/GameSettingData.json"];

    private static readonly string[] Files =
        [.. RecordFiles, "settings.json", "RewardServer/wallet.json", "RewardServer/identity", "Host/device-id"];

    private readonly TestGame game = TestGame.OnMap(passed: 30, new LaunchOptions());

    /// <summary>A player who has left a trace in every file, and under nearly every key.</summary>
    public DamagedSaveTests()
    {
        User.SetWinByLevel(1);
        User.SetBestStars(31, 2);
        User.AddUserGold(700);
        User.AddJinZhuGold(200);
        User.DelLoveCount(2);
        ChestProgress.AddWin();
        SignInProgress.Sign();
        WheelDraw.RandomQuanzhong(Util.GetNowTime_Day());
        NewbWithdraw.IncrTaskProgress(NewbWithdraw.ShotsTask, 500, accumulate: true);
        WithdrawProgress.Load().Review(day: 0, NewbWithdraw.ShotsTask);
        ZolvoAppLuckyDrawActivityArchive.SaveArchive();
        game.Await(ZolvoAppApi.obtainCashReward(2000));
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("emptied")]
    [InlineData("truncated")]
    [InlineData("rubbish")]
    public void EveryDamagedFileIsToldOfAndKept(string harm)
    {
        Dictionary<string, byte[]> damaged = [];
        game.Restart(meanwhile: () =>
        {
            foreach (var file in Files)
            {
                var bytes = File.ReadAllBytes(game.Folder[file]);
                new Random(1).NextBytes(harm == "rubbish" ? bytes : []);
                damaged[file] = harm switch { "emptied" => [], "truncated" => bytes[..(bytes.Length / 2)], _ => bytes };
                File.WriteAllBytes(game.Folder[file], damaged[file]);
            }
        });

        game.Shoot(90);
        Assert.False(User.GetWinByLevel(2));
        Assert.Equal(200, game.Await(ZolvoAppApi.obtainCashReward(200)).GetInt("cash_balance"));
        foreach (var file in Files)
        {
            game.ExpectError($"{Path.GetFileName(file)} is damaged");
            Assert.Equal(damaged[file], File.ReadAllBytes(game.Folder[file + ".damaged"]));
        }
    }

    [Theory]
    [InlineData("-5")]
    [InlineData("5000")]
    [InlineData("2147483647")]
    [InlineData("0.5")]
    [InlineData("many")]
    public void AbsurdValuesUnderEveryKeyAreDropped(string value)
    {
        game.Restart(meanwhile: () =>
        {
            foreach (var file in RecordFiles) Overwrite(file, $$"""{"m_type":0,"m_content":"{{value}}"}""");
            Overwrite("settings.json", value == "many" ? value : JsonNode.Parse(value)!);
        });
        game.Settle();
        Assert.False(User.GetWinByLevel(1));
        LookAtEverything();

        foreach (var file in (string[])["UserData.json", "LevelData.json", "WinData.json", "settings.json"])
            game.ExpectError($"{file} is damaged");
        if (value == "many") game.ExpectError("archive is damaged");
        if (value != "0.5") game.ExpectError("GameSettingData.json is damaged");
        var errors = game.Errors.Count;
        game.Restart();
        game.Settle();
        Assert.Equal(errors, game.Errors.Count);
    }

    [Fact]
    public void AMemberThatTheGameNeverReadsIsKeptAndNegativeLivesAreNone()
    {
        string[] records = [Records.UserData, Records.LevelData, Records.WinData, Records.GameSettingData];
        foreach (var record in records) RecordManager.SaveRecord(record, "Remark", "héllo");
        Saved.Lives.Save(-2);

        game.Restart();
        game.Settle();

        Assert.All(records, record => Assert.Equal("héllo", RecordManager.GetStringRecord(record, "Remark", "")));
        Assert.Equal(0, User.GetUserLoveCount());
    }

    [Fact]
    public void AFullDiskLosesNothingThatWasSavedAndPaysNothingThatWasNot()
    {
        // A folder in the way of each draft fails every save, as a full disk does.
        var drafts = Array.ConvertAll([.. Files, SaveBatch.JournalName], file => game.Folder[file + ".tmp"]);
        game.Restart(meanwhile: () =>
        {
            File.Delete(game.Folder["RewardServer/identity"]);
            foreach (var draft in drafts) Directory.CreateDirectory(draft);
        });
        var told = Phrases.Get("windows/save_read_only");
        game.Until(() => game.Texts.Contains(told), "the player to be told");
        game.Settle();
        game.Wait(6);
        User.AddUserGold(1);
        MemoryManager.FreeMemory();
        game.TapThrough("SignCard", "ClaimButton");
        Assert.DoesNotContain(told, game.Texts);
        Assert.Empty(Directory.GetFiles(game.Folder.Path, "*.tmp", SearchOption.AllDirectories));

        Assert.Equal((701, 2000), (User.GetUserGold(), game.Wallet));
        Assert.DoesNotContain(nameof(CommonReward), game.Windows);
        game.ExpectError("File Create Fail!");
        game.ExpectError("wallet could not be saved");
        game.ExpectError("settings could not be saved");

        game.Restart(meanwhile: () => Array.ForEach(drafts, Directory.Delete));
        game.Settle();
        Assert.Equal((700, 30, 2000), (User.GetUserGold(), User.GetPassLevel(), game.Wallet));
    }

    [Fact]
    public void AClockSetBackAYearTakesNoLifeAndLengthensNoWait()
    {
        Saved.LastSpinAt.Save(Util.GetNowTime());
        game.Clock.Advance(TimeSpan.FromDays(-365));

        game.TapThrough("LivesButton", "CloseButton", "WheelButton");
        Assert.Equal(3, User.GetUserLoveCount());
        game.Skip(TimeSpan.FromMinutes(5));
        Assert.Contains("WatchVideo", game.Buttons);
        game.Skip(TimeSpan.FromMinutes(25));
        game.TapThrough("CloseButton", "LivesButton");
        Assert.Equal(4, User.GetUserLoveCount());
        Assert.Equal(2, game.Lines.Count(line => line.Contains("clock was set back")));
    }

    private void Overwrite(string file, JsonNode value)
    {
        var members = JsonNode.Parse(File.ReadAllText(game.Folder[file]))!.AsObject();
        foreach (var key in members.Select(member => member.Key).ToList()) members[key] = value.DeepClone();
        game.Folder.Write(file, members.ToJsonString());
    }

    /// <summary>Opens each window of the map and plays a shot, under the soak's watchdog.</summary>
    private void LookAtEverything()
    {
        var journal = new Journal(game);
        journal.Noted += new Watchdog(game, excusedError: "is damaged").Inspect;
        var escort = new Escort(game, new Random(1), journal);
        escort.ToTheMap();
        foreach (var button in game.Buttons.Where(name => !name.StartsWith("levelButton")))
        {
            game.TapThrough(button);
            escort.ToTheMap();
        }
        escort.ToAShot();
    }
}
