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
    public void AJournalThatDidNotLandChangesNothingAndAForeignOneIsKeptAside()
    {
        SaveBoth("old");
        Folder.Write(SaveBatch.JournalName + ".tmp", """{"files":{"a.json":"ne""");
        Reopen();
        Assert.Equal(("old", "old"), (Read(0), Read(1)));

        Folder.Write(SaveBatch.JournalName, """{"files":{"a.json":"new","../outside":"x"}}""");
        Reopen();
        Assert.Equal("old", Read(0));
        TakeError("saving.journal is damaged (../outside is outside the data folder)");
    }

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

    private void SaveBoth(string text) => SaveBatch.Together(() =>
    {
        Save(0, text);
        Save(1, text);
    });

    private void Save(int file, string text) =>
        SaveBatch.Save(Folder[Names[file]], () => text, failed: error => Log.Error($"{Names[file]}: {error.Message}"));

    private string Read(int file) => File.ReadAllText(Folder[Names[file]]);
}
