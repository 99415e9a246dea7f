/*
 * Covers the JSON files in which RecordManager keeps named values: their exact bytes, reading back
 * after a restart, damaged content, failed writes and clearing. Tests look at the file in the
 * game's own folder as well as at the values returned, because the copy in memory can differ from
 * the one on disk. A restart forces the values to come from the file.
 */
namespace Brenlo.Tests.Framework;

public sealed class RecordTests : IDisposable
{
    private const string NotesFile = "Record/Notes.json";
    /// <summary>
    /// One well-formed member holding the integer 4. The value is itself JSON inside a string,
    /// hence the escaped quotes.
    /// </summary>
    private const string Lives = """ "Lives":"{\"m_type\":2,\"m_content\":\"4\",\"m_enumType\":\"\"}" """;

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFileIsCompactAsciiInTheOrderOfFirstSaves()
    {
        RecordManager.SaveRecord("Notes", "Lives", 5);
        RecordManager.SaveRecord("Notes", "Cash", 1 / 3f);
        RecordManager.SaveRecord("Notes", "Won", true);
        RecordManager.SaveRecord("Notes", "名", "é\"\n");
        // Saving "Lives" again replaces its value but keeps its place, so it still comes first in
        // the file.
        RecordManager.SaveRecord("Notes", "Lives", -4);

        var expected = """
            {"Lives":"{\"m_type\":2,\"m_content\":\"-4\",\"m_enumType\":\"\"}",
            "Cash":"{\"m_type\":3,\"m_content\":\"0.3333333\",\"m_enumType\":\"\"}",
            "Won":"{\"m_type\":1,\"m_content\":\"True\",\"m_enumType\":\"\"}",
            "\u540d":"{\"m_type\":0,\"m_content\":\"\u00e9\\\"\\n\",\"m_enumType\":\"\"}"}
            """;
        // The line breaks in the expected text are there for reading and are taken out before
        // comparing. Comparing bytes also shows that there is no byte order mark and that "名" and
        // "é" are written as escapes.
        Assert.Equal(
            expected.Replace("\n", "").Select(character => (byte)character), File.ReadAllBytes(game.Folder[NotesFile]));
    }

    [Fact]
    public void EveryKindSurvivesARestart()
    {
        RecordManager.SaveRecord("Notes", "text", "精灵\t\\");
        RecordManager.SaveRecord("Notes", "int", 1);
        RecordManager.SaveRecord("Notes", "point", new Vector2(1.5f, -2));
        RecordManager.SaveRecord("Notes", "place", new Vector3(1, 2, 3));
        RecordManager.SaveRecord("Notes", "colour", new Color(1, 0.5f, 0, 0.25f));
        RecordManager.SaveRecord("Notes", "list", new[] { 3, 4 });
        game.Restart();

        Assert.Equal("精灵\t\\", RecordManager.GetStringRecord("Notes", "text", ""));
        // Saved as an integer and read as a float, which must convert rather than fail.
        Assert.Equal(1f, RecordManager.GetFloatRecord("Notes", "int"));
        Assert.Equal(new Vector2(1.5f, -2), RecordManager.GetVector2Record("Notes", "point", default));
        Assert.Equal(new Vector3(1, 2, 3), RecordManager.GetVector3Record("Notes", "place", default));
        Assert.Equal(new Color(1, 0.5f, 0, 0.25f), RecordManager.GetColorRecord("Notes", "colour", default));
        Assert.Equal([3, 4], RecordManager.GetTRecord<int[]>("Notes", "list", null)!);
        Assert.Equal(7, RecordManager.GetIntRecord("Notes", "absent", 7));
    }

    /// <summary>
    /// The first three texts cannot be read as an object at all, so Lives falls to 0. In the last
    /// two just Gold is bad, once for not being a string and once for content that is no number, so
    /// Lives keeps its 4.
    /// </summary>
    [Theory]
    [InlineData("word", 0)]
    [InlineData("[1]", 0)]
    [InlineData("{" + Lives, 0)]
    [InlineData("""{"Gold":7,""" + Lives + "}", 4)]
    [InlineData("""{"Gold":"{\"m_type\":2,\"m_content\":\"many\"}",""" + Lives + "}", 4)]
    public void ADamagedFileIsKeptAsideAndWhatCanBeReadStays(string damaged, int lives)
    {
        game.Folder.Write(NotesFile, damaged);
        // The save happens while the damaged file is in place, so it must neither lose the old
        // text nor be lost itself. After the restart the old text is in the ".damaged" copy and
        // Other reads 1.
        RecordManager.SaveRecord("Notes", "Other", 1);
        game.Restart();

        game.ExpectError("is damaged");
        Assert.Equal(damaged, File.ReadAllText(game.Folder[NotesFile + ".damaged"]));
        Assert.Equal((lives, 0, 1), (Read("Lives"), Read("Gold"), Read("Other")));

        static int Read(string key) => RecordManager.GetIntRecord("Notes", key);
    }

    /// <summary>
    /// Enum.Parse would accept "2" and "Int, Bool" too, so these cases hold the reader to a single
    /// member name.
    /// </summary>
    [Theory]
    [InlineData("Int", "FieldType", "Int")]
    [InlineData("", "FieldType", "GetEnum Fail Content is null !")]
    [InlineData("Int", "NoSuchEnum", "GetEnum Fail GetEnumType() is null !\u3000->NoSuchEnum<-")]
    [InlineData("2", "FieldType", "Enum Parse Fail! EnumType is ->FieldType<-  GetEnumType() is ->Brenlo.Framework.FieldType<- Content is ->2<-\n")]
    [InlineData("Int, Bool", "FieldType", "Enum Parse Fail! EnumType is ->FieldType<-  GetEnumType() is ->Brenlo.Framework.FieldType<- Content is ->Int, Bool<-\n")]
    public void AnEnumIsReadByItsNameAlone(string content, string enumType, string expected)
    {
        var field = new SingleField(FieldType.Enum, content, enumType);

        // The first call looks for an exception. When there is none, a second call fetches the
        // text, so both outcomes are compared as strings.
        var shown = Record.Exception(field.GetShowString) is { } error ? error.Message : field.GetShowString();

        Assert.StartsWith(expected, shown);
    }

    [Fact]
    public void ASaveThatFailsLeavesTheOldFileAndKeepsTheChangeInMemory()
    {
        RecordManager.SaveRecord("Notes", "Lives", 4);
        var before = File.ReadAllText(game.Folder[NotesFile]);
        // A directory occupying the temporary file's name makes the next write fail before the
        // real file is touched.
        Directory.CreateDirectory(game.Folder[NotesFile + ".tmp"]);

        RecordManager.SaveRecord("Notes", "Lives", 3);

        game.ExpectError("File Create Fail!");
        Assert.Equal(before, File.ReadAllText(game.Folder[NotesFile]));
        Assert.Equal(3, RecordManager.GetIntRecord("Notes", "Lives"));
    }

    [Fact]
    public void ClearingEmptiesOneRecordOrAllAndNeedsNoFolder()
    {
        RecordManager.SaveRecord("Notes", "Lives", 4);
        RecordManager.CleanRecord("Notes");
        Assert.Equal("{}", File.ReadAllText(game.Folder[NotesFile]));

        RecordManager.SaveRecord("Notes", "Lives", 4);
        RecordManager.CleanAllRecord();
        Assert.Equal(0, RecordManager.GetIntRecord("Notes", "Lives"));

        // Directory.Delete without the recursive flag throws on a folder that still has content,
        // so this line also proves that clearing removed the files. The call after it must cope
        // with the folder being gone.
        Directory.Delete(game.Folder["Record"]);
        RecordManager.CleanAllRecord();
    }
}
