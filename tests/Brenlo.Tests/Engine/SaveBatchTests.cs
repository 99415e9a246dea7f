/*
 * Checks that a group of saves lands whole through interrupted writes, damaged journals, failed
 * saves and failed flushes. The tests share two files, which SaveBoth writes in one batch, and
 * they block a write by putting a folder where the draft, the file's name with .tmp, would go.
 * Reopen plays the next start, at which a journal left in the folder is either finished or set
 * aside as .damaged. Flushing happens off the main thread, so a test calls Drain where the flusher
 * must have finished before it goes on. Failures reach the log through the callback in Save, and
 * TakeError takes those a test expects.
 */
namespace Brenlo.Tests.Engine;

/// <summary>Saves that span files land all or none, and a save that fails leaves the disk as it was.</summary>
public sealed class SaveBatchTests : EngineFixture
{
    /// <summary>
    /// Save and Read address these by index, and a batch places them in this order, so blocking
    /// index 1 leaves the first file replaced and blocking index 0 leaves both untouched.
    /// </summary>
    private static readonly string[] Names = ["a.json", "b/c.json"];

    [Fact]
    public void ASaveCutShortAfterItsJournalIsFinishedAtTheNextStart()
    {
        SaveBoth("old");
        // The second file cannot be replaced: the save stops as a kill would stop it, between the two files.
        Directory.CreateDirectory(Folder["b/c.json.tmp"]);
        SaveBoth("new");
        Assert.Equal(("new", "old"), (Read(0), Read(1)));
        Assert.True(File.Exists(Folder[SaveBatch.JournalName]));
        TakeError("b/c.json: ");

        // The obstacle has to go before the restart, or finishing the journal would run into the
        // same folder.
        Directory.Delete(Folder["b/c.json.tmp"]);
        Reopen();
        Assert.Equal(("new", "new"), (Read(0), Read(1)));
        Assert.False(File.Exists(Folder[SaveBatch.JournalName]));
    }

    [Fact]
    public void AJournalThatDidNotLandChangesNothing()
    {
        SaveBoth("old");
        // The text breaks off inside a string and still has its draft name, as if the stop came
        // before the rename that makes it the journal.
        Folder.Write(SaveBatch.JournalName + ".tmp", """{"files":{"a.json":"ne""");
        Reopen();
        Assert.Equal(("old", "old"), (Read(0), Read(1)));
        Assert.Empty(SaveBatch.DamageFound);
    }

    [Fact]
    public void AJournalWithAnyBitFlippedIsKeptAsideAndChangesNothing()
    {
        var journal = CutShortBeforeTheFiles();
        // The unflipped journal must apply, or each refusal below could have a cause other than
        // the flipped bit.
        Assert.True(JournalApplies(journal));
        for (var bit = 0; bit < journal.Length * 8; bit++)
        {
            var flipped = journal.ToArray();
            // Bit 10, for example, is in byte 1 under the mask 1 << 2, so that byte changes by 4
            // and the rest stays as it was.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            Assert.False(JournalApplies(flipped), $"The journal with bit {bit} flipped was applied.");
            Assert.Equal(flipped, File.ReadAllBytes(Folder[SaveBatch.JournalName + ".damaged"]));
            // Removed so that the next round's comparison can only meet the copy which that round
            // set aside.
            File.Delete(Folder[SaveBatch.JournalName + ".damaged"]);
            Errors.Clear();
        }
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("oversized")]
    [InlineData("unchecked")]
    [InlineData("c.json")]
    [InlineData("../outside")]
    [InlineData("b/../a.json")]
    [InlineData("/tmp/anywhere.json")]
    public void AJournalThatCannotBeUsedIsKeptAsideToldOfAndSavingGoesOn(string journal)
    {
        SaveBoth("old");
        // Waits until the flusher has removed the journal of this save, as the cases below put
        // something else at the same path.
        SaveBatch.Drain();
        var path = Folder[SaveBatch.JournalName];
        // With three dollar signs only triple braces are filled in, so the braces of the JSON stay
        // text. The case c.json gives {"files":{"a.json":"new","c.json":"x"}}.
        var body = $$$"""{"files":{"a.json":"new","{{{journal}}}":"x"}}""";
        switch (journal)
        {
            case "a folder":
                Folder.Write(SaveBatch.JournalName + "/inside", "kept");
                break;
            case "oversized":
                // 3L << 30 is 3,221,225,472 bytes, more than an int can count and so more than one
                // byte array can hold. Setting the length avoids writing them out.
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                break;
            case "unchecked":
                // Sound JSON with a known name, but without the line that holds the length and
                // checksum.
                Folder.Write(SaveBatch.JournalName, """{"files":{"a.json":"new"}}""");
                break;
            default:
                // Length and checksum are right here, so the name is the only ground for refusal.
                // Even b/../a.json is refused, though it resolves to a file that may be saved.
                Folder.Write(SaveBatch.JournalName, Checked(body));
                break;
        }
        Reopen();

        Assert.Equal([SaveDamage.Restored], SaveBatch.DamageFound);
        TakeError("saving.journal is damaged");
        Assert.False(Path.Exists(path));
        Assert.True(Path.Exists(path + ".damaged"));
        Assert.False(File.Exists(Folder["c.json"]));
        SaveBoth("next");
        SaveBatch.Drain();
        Assert.Equal(("next", "next"), (Read(0), Read(1)));
        Assert.False(Path.Exists(path));
        // The folder is moved aside with its contents, not emptied or deleted.
        if (journal == "a folder") Assert.Equal("kept", File.ReadAllText(Folder[SaveBatch.JournalName + ".damaged/inside"]));
    }

    [Fact]
    public void SavedFilesAreTheOwnersAlone()
    {
        // Unix file modes are not supported on Windows, where asking for one throws.
        if (OperatingSystem.IsWindows()) return;
        Folder.Write("settings.json", "{}");
        // These bits are rw-r--r--, so others can read the file before the start. No setting is
        // written afterwards, so the mode has to be narrowed without a new value.
        File.SetUnixFileMode(Folder["settings.json"], (UnixFileMode)0b110_100_100);
        Reopen();
        // The first save creates the files, the second leaves previous copies of them, and the
        // third, cut short, leaves its journal behind to be looked at.
        SaveBoth("one");
        SaveBoth("two");
        Directory.CreateDirectory(Folder["b/c.json.tmp"]);
        SaveBoth("three");
        TakeError("b/c.json: ");

        string[] files = ["settings.json", .. Names, .. Names.Select(name => name + SaveBatch.PreviousSuffix), SaveBatch.JournalName];
        foreach (var file in files) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Folder[file]));
    }

    /// <summary>
    /// An unknown path is the caller's mistake and throws at once. It does not go through the
    /// failed callback, which here would swallow it.
    /// </summary>
    [Fact]
    public void OnlyTheFilesThatTheFolderWasOpenedForAreSaved() =>
        Assert.Throws<ArgumentException>(() => SaveBatch.Save(Folder["c.json"], () => "", failed: _ => { }));

    [Fact]
    public void AFailedSaveIsToldOnceLeavesNoDraftAndGoesWithTheNextSave()
    {
        SaveBoth("old");
        List<SaveProblem> told = [];
        SaveBatch.Failing += told.Add;
        Directory.CreateDirectory(Folder["a.json.tmp"]);
        Save(0, "one");
        Save(1, "two");
        // Two saves were made while the first file was blocked, yet listeners hear of the problem
        // once. A folder in the draft's place counts as ReadOnly.
        Assert.Equal([SaveProblem.ReadOnly], told);
        Assert.True(SaveBatch.IsPending(Folder[Names[0]]));
        TakeError("a.json: ");

        Directory.Delete(Folder["a.json.tmp"]);
        // Only the second file is saved here. The first still gets its "one", because its pending
        // text goes along with this save.
        Save(1, "three");
        Assert.Equal(("one", "three", SaveProblem.None), (Read(0), Read(1), SaveBatch.Failure));
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheFlusherFlushesTheJournalThenTheFilesAndRemovesTheJournalLast()
    {
        var flushed = WatchTheFlusher(release: Task.CompletedTask);
        SaveBoth("one");
        SaveBatch.Drain();
        // A name would carry "with no journal" had the journal gone before that file was flushed,
        // so this one comparison also proves that the removal comes last.
        Assert.Equal(["saving.journal", "a.json", "b/c.json"], flushed);
        Assert.False(Path.Exists(Folder[SaveBatch.JournalName]));
    }

    [Fact]
    public void TheFlusherNeverRemovesAJournalPlacedAfterTheOneThatItFlushed()
    {
        var release = new TaskCompletionSource();
        // The flusher now stops in its first flush, that of the first journal, until the release,
        // which gives the second save time to place its own journal.
        var flushed = WatchTheFlusher(release.Task);
        try
        {
            SaveBoth("one");
            // The next save stops between its files, so that its journal is all that holds its second file.
            Directory.CreateDirectory(Folder["b/c.json.tmp"]);
            SaveBoth("two");
            TakeError("b/c.json: ");
        }
        finally
        {
            // Released even when an assertion above fails, or the flusher would stay blocked.
            release.SetResult();
        }
        SaveBatch.Drain();
        // The first three belong to save "one". The second save adds its journal and a.json only,
        // since b/c.json was never placed. Removing the journal after the first round would have
        // lost that file's "two".
        Assert.Equal(["saving.journal", "a.json", "b/c.json", "saving.journal", "a.json"], flushed);

        Directory.Delete(Folder["b/c.json.tmp"]);
        Reopen();
        Assert.Equal(("two", "two"), (Read(0), Read(1)));
    }

    [Fact]
    public void AFlushThatFailsIsLoggedToldOnceAndLeavesTheJournalForTheNextStart()
    {
        List<SaveProblem> told = [];
        SaveBatch.Failing += told.Add;
        const int NoSpace = 28;
        SaveBatch.FlushFile = path =>
        {
            // The number becomes the HResult of the exception, from which the failure is expected
            // to be classed as DiskFull. Only b/c.json fails, so the flushes before it succeed.
            if (path.EndsWith("c.json", StringComparison.Ordinal)) throw new IOException("the disk is full", NoSpace);
            SafeFile.Flush(path);
        };
        SaveBoth("one");
        SaveBoth("two");
        SaveBatch.Drain();
        Run();
        Assert.Equal([SaveProblem.DiskFull], told);
        Assert.Equal(SaveProblem.DiskFull, SaveBatch.Failure);
        // Each of the two saves logs its own failed flush, while told above holds one entry.
        // RemoveAll both counts the errors and takes them out of the list.
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains("A save could not be flushed to the disk: the disk is full")));
        Assert.True(File.Exists(Folder[SaveBatch.JournalName]));

        SaveBatch.FlushFile = SafeFile.Flush;
        // A later save that is flushed whole clears the failure and lets the journal go.
        SaveBoth("three");
        SaveBatch.Drain();
        Run();
        Assert.Equal((SaveProblem.None, "three", "three"), (SaveBatch.Failure, Read(0), Read(1)));
        Assert.False(File.Exists(Folder[SaveBatch.JournalName]));
    }

    /// <summary>
    /// Restored is expected where an earlier copy or intact files remain, and Lost for
    /// settings.json, to which the test has saved nothing before.
    /// </summary>
    [Theory]
    [InlineData(SaveBatch.JournalName, "a FIFO", SaveDamage.Restored)]
    [InlineData("a.json", "a FIFO", SaveDamage.Restored)]
    [InlineData("settings.json", "a FIFO", SaveDamage.Lost)]
    [InlineData(SaveBatch.JournalName, "a device", SaveDamage.Restored)]
    [InlineData("b/c.json", "a device", SaveDamage.Restored)]
    public void NoRegularFileInPlaceOfASavedFileIsNeverReadButSetAsideAndSavingGoesOn(string name, string kind, SaveDamage damage)
    {
        if (OperatingSystem.IsWindows()) return;
        // Two saves leave "new" in the files and "old" in their previous copies, so the text
        // loaded below tells which of them was read.
        SaveBoth("old");
        SaveBoth("new");
        SaveBatch.Drain();
        // The journal is already gone after Drain and settings.json may not exist, which
        // File.Delete accepts without an error.
        File.Delete(Folder[name]);
        if (kind == "a device")
        {
            // Endless zeros, through a link, which is followed as it is opened.
            File.CreateSymbolicLink(Folder[name], "/dev/zero");
        }
        else
        {
            // With no writer at its other end, a FIFO that is opened to read holds the opener until one comes.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Folder[name]]);
            mkfifo.WaitForExit();
        }
        Assert.True(Path.Exists(Folder[name]));

        Reopen();
        // IndexOf gives -1 for the journal and for settings.json, which Math.Max turns into 0, so
        // a.json is loaded in those cases.
        var file = Math.Max(Array.IndexOf(Names, name), 0);
        var loaded = SaveBatch.Load(Folder[Names[file]], (text, _) => text, repair: text => Save(file, text!));
        Assert.Equal([damage], SaveBatch.DamageFound);
        TakeError($"{name} is damaged (it is not a regular file)");
        // A replaced save file falls back to its previous copy. If something else was replaced,
        // the file itself is intact and gives "new".
        Assert.Equal(Names.Contains(name) ? "old" : "new", loaded);
        Assert.True(Path.Exists(Folder[name + ".damaged"]));

        SaveBoth("next");
        Settings.SetInt("volume", 1);
        SaveBatch.Drain();
        Assert.Equal(("next", "next", 1), (Read(0), Read(1), Settings.GetInt("volume")));
        Assert.Equal("""{"volume":1}""", File.ReadAllText(Folder["settings.json"]));
        Assert.False(Path.Exists(Folder[SaveBatch.JournalName]));
    }

    /// <summary>
    /// Has the flusher wait for a release before its first step, and lists, in the data folder, the files that it flushes;
    /// a file flushed while the journal is gone is listed with that.
    /// </summary>
    private List<string> WatchTheFlusher(Task release)
    {
        List<string> flushed = [];
        SaveBatch.FlushFile = path =>
        {
            // The flusher is off the main thread, which goes on placing saves while it waits here.
#pragma warning disable RS0030
            release.Wait();
#pragma warning restore RS0030
            // Windows separators are turned round so that the expected names hold on each system.
            var name = Path.GetRelativePath(Folder.Path, path).Replace('\\', '/');
            // The list is filled on the flusher's thread, hence the lock. The tests compare it
            // after Drain.
            lock (flushed) flushed.Add(File.Exists(Folder[SaveBatch.JournalName]) ? name : $"{name}, with no journal");
            SafeFile.Flush(path);
        };
        return flushed;
    }

    /// <summary>A save of both files that stops after its journal, as a kill would stop it; its journal.</summary>
    private byte[] CutShortBeforeTheFiles()
    {
        SaveBoth("old");
        Directory.CreateDirectory(Folder["a.json.tmp"]);
        SaveBoth("new");
        // The folder goes at once, so that the saves JournalApplies makes later are not blocked
        // too.
        Directory.Delete(Folder["a.json.tmp"]);
        TakeError("a.json: ");
        return File.ReadAllBytes(Folder[SaveBatch.JournalName]);
    }

    /// <summary>Starts on the files as they were before the journal, and tells whether the journal was applied.</summary>
    private bool JournalApplies(byte[] journal)
    {
        SaveBoth("old");
        // Without this wait the flusher could still remove the journal that is about to be written
        // by hand.
        SaveBatch.Drain();
        File.WriteAllBytes(Folder[SaveBatch.JournalName], journal);
        Reopen();
        Assert.False(Path.Exists(Folder[SaveBatch.JournalName]));
        // Both files must be untouched for a refusal. One new and one old file falls through to
        // the comparison below and fails the test.
        if (Read(0) == "old" && Read(1) == "old")
        {
            Assert.Equal([SaveDamage.Restored], SaveBatch.DamageFound);
            return false;
        }
        Assert.Equal(("new", "new"), (Read(0), Read(1)));
        return true;
    }

    /// <summary>A journal with the length and the checksum of its text, as the game writes them.</summary>
    private static string Checked(string body)
    {
        // The length counts UTF-8 bytes, not characters. The body for c.json has 39, so its header
        // is "39 ", then 64 hexadecimal digits and a line feed.
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        return $"{bytes.Length} {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))}\n{body}";
    }

    private void SaveBoth(string text) => SaveBatch.Together(() =>
    {
        Save(0, text);
        Save(1, text);
    });

    /// <summary>
    /// The name in front of the message is what TakeError("b/c.json: ") and its like look for.
    /// </summary>
    private void Save(int file, string text) =>
        SaveBatch.Save(Folder[Names[file]], () => text, failed: error => Log.Error($"{Names[file]}: {error.Message}"));

    private string Read(int file) => File.ReadAllText(Folder[Names[file]]);
}
