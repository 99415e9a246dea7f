/*
 * Compares the content folder with the game's source code and with itself. Sources gives the names
 * that the code asks for, Translation the tables of texts, and a running TestGame the resources
 * that can be loaded. The name checks end in AssertAllAmong, which treats "*" as a wildcard, and
 * AssertNone reports all faults of a check together. The tests of raw files read the folder
 * directly and need no game.
 */
using System.IO.Enumeration;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Brenlo.Desktop;

namespace Brenlo.Tests.Content;

/// <summary>Holds content/ against the code that asks for it, so that a gap shows here and not on some rare screen.</summary>
public sealed class ContentTests
{
    /// <summary>
    /// Must stand before Files, because static fields are set in the order they are written and
    /// Files searches this folder.
    /// </summary>
    private static readonly string Root = ContentFolder.Find();
    private static readonly string[] Files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Pictures, sounds and the Level_ files are left out, so their contents are not searched for
    /// names or characters.
    /// </summary>
    private static IEnumerable<string> TextFiles => Files
        .Where(file => Path.GetExtension(file) is not (".svg" or ".wav") && !Path.GetFileName(file).StartsWith("Level_"));

    [Theory]
    [InlineData("us")]
    [InlineData("in")]
    [InlineData("cn")]
    public void EveryTemplateIsBuiltWithoutAMissingPictureRigOrText(string country)
    {
        using var game = TestGame.OnMap(passed: 20, new LaunchOptions { Country = country, Dev = true });
        Assert.All(Templates.Paths, path => Templates.Build(path));
    }

    [Fact]
    public void EveryPictureSoundRigAndEffectLoadsAndPlays()
    {
        using var game = TestGame.OnMap();
        Assert.All(Resources.List("", ".svg"), path => Assert.NotNull(Resources.Picture(path)));
        Assert.All(Resources.List("", ".wav"), path => Assert.NotNull(Resources.FindClip(path)));

        // Creating a figure or an effect does not yet move or draw it, so all are put into the
        // world first; the wait and the draw below then run them together.
        foreach (var path in Resources.List("Rigs/", ".json")) Kit.Figure(path).SetParent(null);
        foreach (var path in Resources.List("FX/", ".json")) Templates.Instantiate(path);
        game.Wait(0.5f);
        game.World.Draw();
    }

    [Fact]
    public void EveryPathThatTheCodeOrATableNamesExists()
    {
        using var game = TestGame.OnMap();
        // Phrases have no files of their own, so each is listed as its table's name, a slash and
        // its key, the form in which Phrases.Get is asked.
        var phrases = Resources.List(Phrases.Folder, ".tsv")
            .SelectMany(table => DataManager.GetData(table).Keys.Select(key => $"{table[Phrases.Folder.Length..]}/{key}"));
        string[] known = [.. Resources.List("", ""), .. Templates.Paths, .. phrases];
        // The arguments of these calls must name something complete, so they are compared without
        // the stems allowed further down.
        var asked = Sources.ArgumentsOf(@"Pic|Sprite|Fx|Resources\.Picture|Phrases\.Get");
        AssertAllAmong(known, asked.Where(text => text.Contains('/')));

        // Elsewhere a literal may also be a stem, which the code completes with a number or a further word.
        var stems = known.SelectMany(path => Regex.Matches(path, @"(?=[_\d])|(?<=[_/])").Select(cut => path[..cut.Index]));
        // The first folder of each known path, with its slash. A literal counts as a path only if
        // it starts with one of these.
        var folders = known.Where(path => path.Contains('/')).Select(path => path[..(path.IndexOf('/') + 1)]).ToHashSet();
        var inTables = TextFiles.SelectMany(file => File.ReadAllText(file).Split('"', ',', '\n'));
        var named = Sources.Literals(Sources.Code).Concat(inTables);
        // A path is cut before each underscore or digit and after each underscore or slash:
        // "FX/star_12" also allows "FX/", "FX/star", "FX/star_" and "FX/star_1". Texts with a
        // space are taken for prose.
        AssertAllAmong(known.Union(stems), named.Where(text => folders.Any(text.StartsWith) && !text.Contains(' ')));
    }

    [Fact]
    public void EverySoundAnimationAndTextKeyThatTheCodeNamesExists()
    {
        using var game = TestGame.OnMap();
        // Sound names are also kept in fields and tables of the code, so any literal with one of
        // these prefixes is checked, not just those in a play call.
        var sounds = Sources.ArgumentsOf("PlaySFX2D|PlayMusic2D|LoadMusic|Sound")
            .Concat(Sources.Literals(Sources.Code).Where(text => Regex.IsMatch(text, "^(b|bg|ui|sfx)_")));
        AssertAllAmong(Resources.List("Audio/", ".wav").Select(Path.GetFileName)!, sounds);

        // The animations of all rigs are pooled, so a name passes when at least one rig has it.
        var animations = Resources.List("Rigs/", ".json").SelectMany(path => Resources.Rig(path)!.Animations.Keys);
        AssertAllAmong(animations, Sources.ArgumentsOf("Play|Perform").Where(text => text.Length > 2));

        AssertAllAmong(Enum.GetNames<LanguageKey>(), Sources.ArgumentsOf("Caption").Where(text => !text.Contains('/')));
        // The comparison heeds case: "cn/localization" and "localization-cn" are taken, the
        // ZolvoLocalization tables are not. Those go by number and are checked below.
        var cashKeys = Translation.All()
            .Where(table => table.Name.Contains("localization"))
            .SelectMany(table => table.English.Keys);
        AssertAllAmong(cashKeys, Sources.ArgumentsOf("T"));
        var numbers = TextResource.Rows("ZolvoLocalization/english", ':').Select(row => row[0]);
        AssertAllAmong(numbers, Enum.GetValues<CashText>().Select(text => $"{(int)text}"));
    }

    [Fact]
    public void EveryTextIsTranslatedWithItsPlaceholders()
    {
        using var game = TestGame.OnMap();
        Assert.All(Translation.All(), table =>
        {
            // Keys are compared first, since looking up a missing one in the other language would
            // throw and hide the list of faults.
            Assert.Equal(table.English.Keys.Order(), table.Other.Keys.Order());
            AssertNone(table.English
                .Where(text => !IsTranslation(text.Value, table.Other[text.Key]))
                .Select(text => $"{table.Name} {text.Key}: '{text.Value}' is '{table.Other[text.Key]}'"));
        });

        // An unchanged text passes only without two lower-case letters in a row: "OK" may stay as
        // it is, "Play" may not. Placeholders are compared sorted, as another language may need
        // them in another order.
        static bool IsTranslation(string english, string other) =>
            english != "" && other != ""
            && (other != english || !Regex.IsMatch(english, "[a-z]{2}"))
            && Placeholders(english).SequenceEqual(Placeholders(other));

        // "*" is filled in, and "|" parts the steps of a lesson.
        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, @"\{\d|[*|]").Select(match => match.Value).Order();
    }

    [Fact]
    public void TheTwoFontsHoldEveryCharacterThatCanReachTheScreen()
    {
        // Splitting at semicolons gives rough statements, so that texts meant for the log or an
        // exception can be dropped with the statement they stand in.
        var shownInCode = Sources.Code.Split(';')
            .Where(statement => !Regex.IsMatch(statement, @"Log\.|throw "))
            .SelectMany(Sources.Literals);
        // Runes, not chars, so that a character outside the basic plane is looked up whole and not
        // as two surrogates.
        var characters = TextFiles.Select(File.ReadAllText).Concat(shownInCode).SelectMany(text => text.EnumerateRunes());
        AssertNone(characters.Distinct()
            .Where(character => character.Value >= ' ' && !Typefaces.Cover(character.Value))
            .Select(character => $"{character} (U+{character.Value:X4})"));
    }

    /// <summary>The picture reader takes a transform's numbers only when they stand apart, and moves nothing where they do not.</summary>
    [Fact]
    public void EveryPicturesTransformsHaveTheirNumbersApart() =>
        AssertNone(Files.Where(file => file.EndsWith(".svg", StringComparison.Ordinal))
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"[tT]ransform=""([^""]*)""")
                .Where(transform => Regex.IsMatch(transform.Groups[1].Value, @"[\d.]-"))
                .Select(transform => $"{Path.GetRelativePath(Root, file)}: {transform.Value}")));

    [Fact]
    public void NoFileIsACopyOfAnother() =>
        AssertNone(Files.GroupBy(file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))))
            .Where(alike => alike.Count() > 1)
            .Select(alike => string.Join(" = ", alike.Select(file => Path.GetRelativePath(Root, file)))));

    /// <param name="names">A "*" in one stands for anything.</param>
    private static void AssertAllAmong(IEnumerable<string> existing, IEnumerable<string> names)
    {
        // Both are made into lists because they are gone through repeatedly and the queries behind
        // them are costly.
        var (known, asked) = (existing.ToList(), names.Distinct().ToList());
        // A search pattern that no longer finds anything would otherwise pass unnoticed.
        Assert.NotEmpty(asked);
        // The asked name is the pattern and the existing one the candidate. This match ignores
        // case unless told otherwise.
        AssertNone(asked.Where(name => !known.Exists(candidate => FileSystemName.MatchesSimpleExpression(name, candidate))));
    }

    /// <summary>Unlike <c>Assert.Empty</c>, lists them all.</summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var list = string.Join('\n', faults);
        Assert.True(list == "", list);
    }
}
