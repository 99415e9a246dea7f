namespace Brenlo.Tests.Engine;

/// <summary>Saves that span files land all or none, and a save that fails leaves the disk as it was.</summary>
public sealed class SaveBatchTests : EngineFixture
{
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

        Directory.Delete(Folder["b/c.json.tmp"]);
        Reopen();
        Assert.Equal(("new", "new"), (Read(0), Read(1)));
        Assert.False(File.Exists(Folder[SaveBatch.JournalName]));
    }

    [Fact]
    public void AJournalThatDidNotLandChangesNothing()
    {
        SaveBoth("old");
        Folder.Write(SaveBatch.JournalName + ".tmp", """{"files":{"a.json":"ne""");
        Reopen();
        Assert.Equal(("old", "old"), (Read(0), Read(1)));
        Assert.Empty(SaveBatch.DamageFound);
    }

    [Fact]
    public void AJournalWithAnyBitFlippedIsKeptAsideAndChangesNothing()
    {
        var journal = CutShortBeforeTheFiles();
        Assert.True(JournalApplies(journal));
        for (var bit = 0; bit < journal.Length * 8; bit++)
        {
            var flipped = journal.ToArray();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            Assert.False(JournalApplies(flipped), $"The journal with bit {bit} flipped was applied.");
            Assert.Equal(flipped, File.ReadAllBytes(Folder[SaveBatch.JournalName + ".damaged"]));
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
        SaveBatch.Drain();
        var path = Folder[SaveBatch.JournalName];
        var body = $$$"""{"files":{"a.json":"new","{{{journal}}}":"x"}}""";
        switch (journal)
        {
            case "a folder":
                Folder.Write(SaveBatch.JournalName + "/inside", "kept");
                break;
            case "oversized":
                using (var file = File.Create(path)) file.SetLength(3L << 30);
                break;
            case "unchecked":
                Folder.Write(SaveBatch.JournalName, """{"files":{"a.json":"new"}}""");
                break;
            default:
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
        if (journal == "a folder") Assert.Equal("kept", File.ReadAllText(Folder[SaveBatch.JournalName + ".damaged/inside"]));
    }

    [Fact]
    public void SavedFilesAreTheOwnersAlone()
    {
        if (OperatingSystem.IsWindows()) return;
        Folder.Write("settings.json", "{}");
        File.SetUnixFileMode(Folder["settings.json"], (UnixFileMode)0b110_100_100);
        Reopen();
        SaveBoth("one");
        SaveBoth("two");
        Directory.CreateDirectory(Folder["b/c.json.tmp"]);
        SaveBoth("three");
        TakeError("b/c.json: ");

        string[] files = ["settings.json", .. Names, .. Names.Select(name => name + SaveBatch.PreviousSuffix), SaveBatch.JournalName];
        foreach (var file in files) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Folder[file]));
    }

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
        Assert.Equal([SaveProblem.ReadOnly], told);
        Assert.True(SaveBatch.IsPending(Folder[Names[0]]));
        TakeError("a.json: ");

        Directory.Delete(Folder["a.json.tmp"]);
        Save(1, "three");
        Assert.Equal(("one", "three", SaveProblem.None), (Read(0), Read(1), SaveBatch.Failure));
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>A save of both files that stops after its journal, as a kill would stop it; its journal.</summary>
    private byte[] CutShortBeforeTheFiles()
    {
        SaveBoth("old");
        Directory.CreateDirectory(Folder["a.json.tmp"]);
        SaveBoth("new");
        Directory.Delete(Folder["a.json.tmp"]);
        TakeError("a.json: ");
        return File.ReadAllBytes(Folder[SaveBatch.JournalName]);
    }

    /// <summary>Starts on the files as they were before the journal, and tells whether the journal was applied.</summary>
    private bool JournalApplies(byte[] journal)
    {
        SaveBoth("old");
        SaveBatch.Drain();
        File.WriteAllBytes(Folder[SaveBatch.JournalName], journal);
        Reopen();
        Assert.False(Path.Exists(Folder[SaveBatch.JournalName]));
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
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        return $"{bytes.Length} {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))}\n{body}";
    }

    private void SaveBoth(string text) => SaveBatch.Together(() =>
    {
        Save(0, text);
        Save(1, text);
    });

    private void Save(int file, string text) =>
        SaveBatch.Save(Folder[Names[file]], () => text, failed: error => Log.Error($"{Names[file]}: {error.Message}"));

    private string Read(int file) => File.ReadAllText(Folder[Names[file]]);
}
