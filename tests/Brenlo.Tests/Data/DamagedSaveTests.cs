/*
 * Harms the saved files of a player with some progress and checks what the game keeps, drops and
 * tells. The constructor fills the files; each test then changes them in the meanwhile action of
 * Restart, between one run of the game and the next, and settles before looking. AfterAStart and
 * SavedTexts give the texts to compare before and after. Errors that a test provokes are named
 * through ExpectError. Copies with SaveBatch.PreviousSuffix are what a damaged file is restored
 * from, and the ".damaged" ones keep what was found.
 */
using System.Text.Json.Nodes;
using Brenlo.Tools.Soak;

namespace Brenlo.Tests.Data;

/// <summary>The game starts and plays on whatever it finds in its data folder, and on a disk that takes nothing.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private static readonly string[] RecordFiles =
        ["Record/UserData.json", "Record/LevelData.json", "Record/WinData.json", "Record/GameSettingData.json"];

    /// <summary>
    /// Must follow RecordFiles, whose value it takes in when the static fields are set.
    /// </summary>
    private static readonly string[] Files =
        [.. RecordFiles, "settings.json", "RewardServer/wallet.json", "RewardServer/identity", "Host/device-id"];

    /// <summary>
    /// Set before the constructor's body runs, so the game is already on the map when that body
    /// plays. xUnit makes a new instance for each case, so none sees another's damage.
    /// </summary>
    private readonly TestGame game = TestGame.OnMap(passed: 30, new LaunchOptions());

    /// <summary>A player who has left a trace in every file, and under nearly every key.</summary>
    public DamagedSaveTests()
    {
        // The tests below count on several of these: the win at level 1, 700 gold, three lives
        // left and 2000 in cash.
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
    public void EveryDamagedFileIsToldOfAndKeptAndTheSavedGameComesFromItsCopies(string harm)
    {
        var saved = AfterAStart();
        Dictionary<string, byte[]> damaged = [];
        game.Restart(meanwhile: () =>
        {
            // The previous copies are made equal to the current files. Otherwise they might be one
            // save older, and the restored game could not be compared exactly.
            foreach (var (file, text) in saved) File.WriteAllText(game.Folder[file + SaveBatch.PreviousSuffix], text);
            foreach (var file in Files)
            {
                var bytes = File.ReadAllBytes(game.Folder[file]);
                // Fills the bytes in place for "rubbish" and does nothing for the other harms. The
                // fixed seed makes a failure repeatable.
                new Random(1).NextBytes(harm == "rubbish" ? bytes : []);
                // "truncated" keeps the first half, rounded down: 9 bytes become 4. "rubbish"
                // keeps the length.
                damaged[file] = harm switch { "emptied" => [], "truncated" => bytes[..(bytes.Length / 2)], _ => bytes };
                File.WriteAllBytes(game.Folder[file], damaged[file]);
            }
        });

        game.Settle();
        game.Wait(1);
        // The cash balance is fetched from the server, whose damaged wallet started anew.
        Assert.Equal(WithoutCash(saved), WithoutCash(SavedTexts()));
        Assert.Equal((700, 30), (User.GetUserGold(), User.GetPassLevel()));
        // The wallet held 2000 before the damage. A balance of just 200 after a reward of 200
        // shows that it began again from zero.
        Assert.Equal(200, game.Await(ZolvoAppApi.obtainCashReward(200)).GetInt("cash_balance"));
        foreach (var file in Files)
        {
            game.ExpectError($"{Path.GetFileName(file)} is damaged");
            // What was found is kept byte for byte under another name, so nothing is lost by the
            // repair.
            Assert.Equal(damaged[file], File.ReadAllBytes(game.Folder[file + ".damaged"]));
        }
        // Eight damaged files still give one message, and it is the one for a restored save, not
        // for a lost one.
        Assert.Equal([Phrases.Get("windows/save_restored")], ToldOfDamage);
    }

    /// <summary>
    /// Damages one member at a time in a file that is otherwise sound, so that a bad field is
    /// noticed as surely as an unreadable file.
    /// </summary>
    [Theory]
    [InlineData("Record/UserData.json")]
    [InlineData("Record/LevelData.json")]
    [InlineData("Record/WinData.json")]
    [InlineData("Record/GameSettingData.json")]
    [InlineData("settings.json")]
    public void AnyFieldDamagedCostsNoMoreThanTheLastSaveOfItsFile(string file)
    {
        var saved = AfterAStart();
        // In settings.json only members that Saved knows are tried.
        var members = JsonNode.Parse(saved[file])!.AsObject().Select(member => member.Key)
            .Where(key => file != "settings.json" || Saved.Find(null, key) != null).ToList();
        Assert.NotEmpty(members);
        // Each turn starts from the same saved texts, so a fault left by one key cannot hide or
        // cause one at the next.
        foreach (var key in members)
        {
            game.Restart(meanwhile: () =>
            {
                foreach (var (name, text) in saved)
                    File.WriteAllText(game.Folder[name + SaveBatch.PreviousSuffix], text);
                var damaged = JsonNode.Parse(saved[file])!.AsObject();
                // Both leave the file valid JSON, with the fault inside the member: an object
                // where a setting expects a plain value, or a record's inner JSON cut short.
                damaged[key] = file == "settings.json" ? new JsonObject() : "{\"m_type\":";
                game.Folder.Write(file, damaged.ToJsonString());
                // Removes what the last turn set aside, so each turn starts without a ".damaged"
                // file.
                File.Delete(game.Folder[file + ".damaged"]);
            });
            game.Settle();
            // Reads every record before the errors are looked at, so that the check does not
            // depend on which ones the start happens to need.
            ReadEveryRecord();
            game.Wait(1);

            Assert.Equal(saved, SavedTexts());
            game.ExpectError($"{Path.GetFileName(file)} is damaged");
            // The message must also name the damaged member, not just its file.
            Assert.Contains(game.Errors, error => error.Contains($"{Path.GetFileName(file)} is damaged") && error.Contains(key));
            Assert.Equal([Phrases.Get("windows/save_restored")], ToldOfDamage);
        }
    }

    /// <summary>
    /// The values are well-formed but out of place: negative, too large, the greatest int, a
    /// fraction and a word. Each is put under every key at once.
    /// </summary>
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
            // Without the previous copies, what the files hold is all there is.
            foreach (var file in (string[])[.. RecordFiles, "settings.json"]) File.Delete(game.Folder[file + SaveBatch.PreviousSuffix]);
            foreach (var file in RecordFiles) Overwrite(file, $$"""{"m_type":0,"m_content":"{{value}}"}""");
            // "many" is not JSON and goes in as a string; the others are parsed, so that the
            // settings hold real numbers.
            Overwrite("settings.json", value == "many" ? value : JsonNode.Parse(value)!);
        });
        game.Settle();
        // The constructor had won level 1, so a win still there would mean that the absurd value
        // was not dropped.
        Assert.False(User.GetWinByLevel(1));
        LookAtEverything();

        foreach (var file in (string[])["UserData.json", "LevelData.json", "WinData.json", "settings.json"])
            game.ExpectError($"{file} is damaged");
        if (value == "many") game.ExpectError("archive is damaged");
        // With 0.5 no complaint about this file is expected, unlike with the other values.
        if (value != "0.5") game.ExpectError("GameSettingData.json is damaged");
        var errors = game.Errors.Count;
        // A second start must add no error, which shows that the first one left sound values on
        // the disk.
        game.Restart();
        game.Settle();
        Assert.Equal(errors, game.Errors.Count);
    }

    [Fact]
    public void AMemberThatTheGameNeverReadsIsKeptAndNegativeLivesAreNone()
    {
        string[] records = [Records.UserData, Records.LevelData, Records.WinData, Records.GameSettingData];
        // The accent makes sure that text beyond ASCII also survives saving and reading.
        foreach (var record in records) RecordManager.SaveRecord(record, "Remark", "héllo");
        Saved.Lives.Save(-2);

        game.Restart();
        game.Settle();

        Assert.All(records, record => Assert.Equal("héllo", RecordManager.GetStringRecord(record, "Remark", "")));
        // The saved -2 is read as no lives, not as a debt that later lives would first have to pay
        // off.
        Assert.Equal(0, User.GetUserLoveCount());
    }

    [Fact]
    public void AFullDiskLosesNothingThatWasSavedAndPaysNothingThatWasNot()
    {
        // A folder in the way of each draft fails every save, as a full disk does.
        var drafts = Array.ConvertAll([.. Files, SaveBatch.JournalName], file => game.Folder[file + ".tmp"]);
        game.Restart(meanwhile: () =>
        {
            // The start then finds no identity, while the draft for a new one is blocked too.
            File.Delete(game.Folder["RewardServer/identity"]);
            foreach (var draft in drafts) Directory.CreateDirectory(draft);
        });
        var told = Phrases.Get("windows/save_read_only");
        game.Until(() => game.Texts.Contains(told), "the player to be told");
        game.Settle();
        // Long enough for the message to leave the screen, which is checked further down.
        game.Wait(6);
        User.AddUserGold(1);
        // The coin added above has not reached the disk. It must still be there after memory is
        // freed, as the 701 below shows.
        MemoryManager.FreeMemory();
        game.TapThrough("SignCard", "ClaimButton");
        Assert.DoesNotContain(told, game.Texts);
        // Looks for files only, so the folders placed in the way do not count. A ".tmp" file would
        // be a draft left behind.
        Assert.Empty(Directory.GetFiles(game.Folder.Path, "*.tmp", SearchOption.AllDirectories));

        Assert.Equal((701, 2000), (User.GetUserGold(), game.Wallet));
        // The claim could not be saved, so neither the wallet nor a reward window may show a
        // payment.
        Assert.DoesNotContain(nameof(CommonReward), game.Windows);
        game.ExpectError("File Create Fail!");
        game.ExpectError("wallet could not be saved");
        game.ExpectError("settings could not be saved");

        // Directory.Delete takes only empty folders here, so it would also throw if something had
        // been written into one.
        game.Restart(meanwhile: () => Array.ForEach(drafts, Directory.Delete));
        game.Settle();
        // The coin that never reached the disk is gone, and all that was saved earlier is back.
        Assert.Equal((700, 30, 2000), (User.GetUserGold(), User.GetPassLevel(), game.Wallet));
    }

    /// <summary>Lives come back as ever, but the wheel, which gives, waits for the clock to pass its last spin.</summary>
    [Fact]
    public void AClockSetBackAYearTakesNoLifeAndGivesNoSpin()
    {
        // The last spin is dated now and the clock then goes back a year, so the spin lies in the
        // future.
        Saved.LastSpinAt.Save(Util.GetNowTime());
        game.Clock.Advance(TimeSpan.FromDays(-365));

        game.TapThrough("LivesButton", "CloseButton", "WheelButton");
        Assert.Equal(3, User.GetUserLoveCount());
        game.Skip(TimeSpan.FromMinutes(5));
        Assert.DoesNotContain("WatchVideo", game.Buttons);
        game.Skip(TimeSpan.FromMinutes(25));
        game.TapThrough("CloseButton", "LivesButton");
        // The two skips make 30 minutes, which bring one life, from three to four, as if the clock
        // had never moved.
        Assert.Equal(4, User.GetUserLoveCount());
        Assert.Equal(1, game.Lines.Count(line => line.Contains("clock was set back")));
        Assert.Equal(1, game.Lines.Count(line => line.Contains("prize wheel was given")));
    }

    /// <summary>The messages of damage that the player sees.</summary>
    private IEnumerable<string> ToldOfDamage =>
        game.Texts.Where(text => text == Phrases.Get("windows/save_restored") || text == Phrases.Get("windows/save_lost"));

    /// <summary>The records, once the game has read each of them, and the settings on the disk.</summary>
    private Dictionary<string, string> SavedTexts()
    {
        ReadEveryRecord();
        return ((string[])[.. RecordFiles, "settings.json"]).ToDictionary(file => file, file => File.ReadAllText(game.Folder[file]));
    }

    private static void ReadEveryRecord()
    {
        // RecordManager goes by the bare name: "Record/UserData.json" is asked for as "UserData".
        foreach (var file in RecordFiles) RecordManager.GetData(Path.GetFileNameWithoutExtension(file));
    }

    private static Dictionary<string, string> WithoutCash(Dictionary<string, string> files)
    {
        var profile = JsonNode.Parse(files["Record/UserData.json"])!.AsObject();
        // Works on a parsed copy and returns a new dictionary, so the caller's saved texts keep
        // their cash.
        profile.Remove(Saved.Cash.Name);
        return new(files) { ["Record/UserData.json"] = profile.ToJsonString() };
    }

    /// <summary>The records and the settings after a start, which saves what start-up saves, and its cash balance.</summary>
    private Dictionary<string, string> AfterAStart()
    {
        game.Restart();
        game.Settle();
        game.Wait(1);
        return SavedTexts();
    }

    private void Overwrite(string file, JsonNode value)
    {
        var members = JsonNode.Parse(File.ReadAllText(game.Folder[file]))!.AsObject();
        // The keys are listed first because the object changes during the loop. Each member gets
        // its own clone, as a JsonNode can have only one parent.
        foreach (var key in members.Select(member => member.Key).ToList()) members[key] = value.DeepClone();
        game.Folder.Write(file, members.ToJsonString());
    }

    /// <summary>Opens each window of the map and plays a shot, under the soak's watchdog.</summary>
    private void LookAtEverything()
    {
        var journal = new Journal(game);
        // The watchdog inspects the game at each note in the journal. Errors with "is damaged" are
        // excused, since the caller provoked them.
        journal.Noted += new Watchdog(game, excusedError: "is damaged").Inspect;
        var escort = new Escort(game, new Random(1), journal);
        escort.ToTheMap();
        // Level buttons are passed over, as a level is entered at the end. The escort returns to
        // the map after each tap, so that the next button can be reached.
        foreach (var button in game.Buttons.Where(name => !name.StartsWith("levelButton")))
        {
            game.TapThrough(button);
            escort.ToTheMap();
        }
        escort.ToAShot();
    }
}
