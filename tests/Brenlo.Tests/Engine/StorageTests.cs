/*
 * Checks what the engine reads from the data folder: settings, pictures, rigs and effects. A test
 * writes files into the folder, calls Reopen so that the engine starts on them, and then looks at
 * values, drawn items or logged errors. Settings go to disk with each change, which is why no test
 * asks for a save before it reopens. Times in the effect and rig tests follow from 60 frames to
 * the second.
 */
namespace Brenlo.Tests.Engine;

public sealed class StorageTests : EngineFixture
{
    /// <summary>
    /// Twice as wide as it is high, a ratio that the size expected of the largest particle depends
    /// on.
    /// </summary>
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"/>""";

    [Fact]
    public void SettingsAreOnDiskAtOnceAndAHalfWrittenDraftHarmsNothing()
    {
        Settings.SetInt("count", 3);
        Settings.SetString("name", "森林");
        // A draft cut off in the middle of a key. Had it been read, count would be 4 or the
        // settings damaged.
        Folder.Write("settings.json.tmp", """{"count":4,"na""");
        Reopen();

        // The last value asks for a number under a key that holds text, and so gets the fallback
        // 7.
        Assert.Equal((3, "森林", 7), (Settings.GetInt("count"), Settings.GetString("name"), Settings.GetInt("name", 7)));
        Settings.DeleteKey("count");
        Reopen();
        Assert.False(Settings.HasKey("count"));
    }

    /// <summary>
    /// In turn: no text at all, JSON that is not an object, a key given twice, and text that breaks
    /// off.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"count":""")]
    public void DamagedSettingsAreKeptAsideAndStartEmpty(string text)
    {
        Folder.Write("settings.json", text);
        Reopen();
        // Writing a setting makes a new settings.json, which must not touch the damaged text set
        // aside.
        Settings.SetInt("count", 1);

        Assert.Equal(text, File.ReadAllText(Folder["settings.json.damaged"]));
        TakeError("settings.json is damaged");
    }

    /// <summary>
    /// With null, the previous copy stays as the second SetInt left it, holding count 1. The second
    /// row is valid JSON and is found out only by the check in KeepOnly. In the third row both
    /// copies are broken, so count falls to 0.
    /// </summary>
    [Theory]
    [InlineData("{", null, 1, SaveDamage.Restored)]
    [InlineData("{\"count\":\"many\"}", null, 1, SaveDamage.Restored)]
    [InlineData("{", "[", 0, SaveDamage.Lost)]
    public void DamagedSettingsStartFromTheirPreviousCopy(string current, string? previous, int count, SaveDamage told)
    {
        Settings.SetInt("count", 1);
        Settings.SetInt("count", 2);
        Folder.Write("settings.json", current);
        if (previous != null) Folder.Write("settings.json.previous", previous);
        Reopen();
        // Refusing a value here counts as damage, so "many" sends the settings back to the
        // previous copy instead of just losing the key.
        Settings.KeepOnly((key, value) => value is System.Text.Json.Nodes.JsonValue number && number.TryGetValue(out int _));

        Assert.Equal(count, Settings.GetInt("count"));
        Assert.Equal([told], SaveBatch.DamageFound);
        Assert.Equal(current, File.ReadAllText(Folder["settings.json.damaged"]));
        TakeError("settings.json is damaged");
        if (previous != null) TakeError("settings.json.previous is damaged");
        // A second start finds the repaired settings on disk, with the same count and no damage
        // left to tell.
        Reopen();
        Assert.Equal((count, 0), (Settings.GetInt("count"), SaveBatch.DamageFound.Count));
    }

    [Fact]
    public void BadResourcesAreLoggedOnceByPathAndTheFrameGoesOn()
    {
        Folder.Write("Art/Broken.svg", "<svg");
        // The bone names a parent that does not exist, and the effect below is based on itself,
        // which must not lead to endless loading.
        Folder.Write("Rigs/orphan.json", """{"bones":[{"name":"a","parent":"b"}]}""");
        Folder.Write("FX/circular.json", """{"basedOn":"FX/circular"}""");
        Reopen();
        // Built twice, so that each bad path is asked for twice, while one error is taken for
        // each.
        for (var i = 0; i < 2; i++)
            InScene(Kit.Group(Kit.Pic("art/broken"), Kit.Pic("Art/None"),
                Kit.Figure("Rigs/orphan", "idle"), Kit.Fx("FX/circular")));
        Run();

        Assert.True(World.Draw().Items.IsEmpty);
        foreach (var path in (string[])["art/broken", "Art/None", "Rigs/orphan", "FX/circular"]) TakeError(path);
    }

    [Fact]
    public void ARigPosesItsBonesAndReportsEventsAndItsEnd()
    {
        Folder.Write("Rigs/arm.json", """
            { "bones": [ { "name": "upper" }, { "name": "hand", "parent": "upper", "x": 10 } ],
              "animations": { "lift": { "duration": 1, "events": [[0.5, "half"]],
                  "tracks": { "upper": { "rotation": [[0, 0], [1, 90]] } } } } }
            """);
        Reopen();
        var rig = InScene(new Node()).Add(new Rig("Rigs/arm"));
        List<string> heard = [];
        rig.Signalled += heard.Add;
        rig.Play("lift", onComplete: () => heard.Add($"end at {Time.Frame}"));
        // Runs past the end of the one-second animation, so an event or an end signalled twice
        // would show in the list.
        Run(100);

        Assert.Equal(["half", "end at 60"], heard);
        // The hand sits 10 along x from the upper bone, whose turn of 90 degrees carries (10, 0)
        // to (0, 10).
        AssertNear(new Vector2(0, 10), rig.BonePosition("hand"));
    }

    [Fact]
    public void AnEffectBurstsEachTimeItIsEnabledAndLeavesTheGamesChanceAlone()
    {
        Folder.Write("dot.svg", Square);
        Folder.Write("FX/pop.json", """{"emitters":[{"picture":"dot","count":6,"life":0.5,"speed":[50,90]}]}""");
        Reopen();
        InScene(Kit.Canvas(0, Kit.Fx("FX/pop").As(out var effect)));

        // Ten frames are 0.17 seconds, within the life of 0.5. The next 30 bring it to 0.67, when
        // all six particles are gone.
        Assert.Equal(6, ParticlesAfter(10));
        Assert.Equal(0, ParticlesAfter(30));
        (effect.Active, effect.Active) = (false, true);
        Assert.Equal(6, ParticlesAfter(1));
        // The speeds vary between 50 and 90, yet the game's generator still gives the first number
        // of a Random seeded with 1, so the particles drew nothing from it.
        Assert.Equal(new Random(1).Next(0, 1000), Rng.Range(0, 1000));

        int ParticlesAfter(int frames)
        {
            Run(frames);
            return World.Draw().Items.Length;
        }
    }

    [Fact]
    public void AnEffectThatWaitsHiddenAnnouncesItsPicturesAtTheLargestSizeOfAParticle()
    {
        Folder.Write("dot.svg", Square);
        Folder.Write("FX/grow.json", """{"emitters":[{"picture":"dot","size":[10,30],"sizeOverLife":[0,2,1],"life":0.5}]}""");
        Reopen();
        var effect = InScene(Kit.Canvas(0, Kit.Fx("FX/grow"))).Do(node => node.Active = false);
        Scene.Await(effect);

        var frame = World.Draw();
        var announced = Assert.Single(frame.Upcoming.ToArray());
        // The largest start size 30 times the peak 2 of sizeOverLife gives a width of 60, and the
        // picture's ratio of two to one makes the height 30.
        Assert.Equal((Resources.Picture("dot"), new Vector2(60, 30)), (announced.Picture, announced.FullSize));
        Assert.True(frame.Items.IsEmpty);
    }

    /// <summary>
    /// A share must be one number above 0 and at most 1, and is 1 when left out. Null stands for a
    /// picture that is refused as malformed.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("data-detail=\"0.5\"", 0.5f)]
    [InlineData("data-detail=\"1\"", 1f)]
    [InlineData("data-detail=\"0\"", null)]
    [InlineData("data-detail=\"1.5\"", null)]
    [InlineData("data-detail=\"0.5 0.5\"", null)]
    public void APictureSaysAtWhatShareOfItsSizeItIsRasterised(string attribute, float? detail)
    {
        Folder.Write("glow.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" {attribute}/>""");
        Reopen();
        Assert.Equal(detail, Resources.Picture("glow")?.Detail);
        if (detail is null) TakeError("Malformed picture: glow");
    }
}
