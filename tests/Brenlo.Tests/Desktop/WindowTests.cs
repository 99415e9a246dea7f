using Brenlo.Desktop;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using static Brenlo.Framework.Kit;

namespace Brenlo.Tests.Desktop;

public sealed class WindowTests
{
    private static readonly SKColor Blue = new(0, 0, 255), Red = new(255, 0, 0), Green = new(0, 255, 0), Magenta = new(255, 0, 255);
    private static readonly SKColor Yellow = new(255, 255, 0);

    /// <summary>One test, because MonoGame ties itself to the first thread that uses it.</summary>
    [WindowFact]
    public void AFrameHasNoSeamsKeepsToItsClipsAndItsOrderShowsUprightTexelsUnblendedSurvivesABadPictureAndFreesWhatItStopsDrawingAndPagesThatHoldLittleEvenUnshownAndGivesATallRasterThatFindsNoShelfATextureOfItsOwnAndDrawsButtonsSideBySideInFewCallsAndLetsGoSoonOfCountersAndOfAnEndingSceneAndUploadsLargeRastersOverFramesAndKeepsWhatWaitsParsedAndLetsGoOfRastersThatComeForAPassedSceneAndRastersOnlyTheBandOfABackdropThatShows()
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="90" height="90" """;
        const string RedBody = """><rect width="90" height="90" fill="red"/></svg>""";
        using var folder = new ScratchFolder();
        folder.Write("plain.svg", Square + RedBody);
        folder.Write("sliced.svg", Square + """data-slice="31 29 33 27" """ + RedBody);
        folder.Write("torn.svg", Square + "><rect width=");

        // A framed panel of stripes across it, two pixels tall on the screen, red and green.
        var bands = string.Concat(Enumerable.Range(0, 10).Select(index => $"<rect y=\"{16 * index + 8}\" width=\"160\" height=\"8\" fill=\"lime\"/>"));
        folder.Write("banded.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" data-slice="40 40 40 40"><rect width="160" height="160" fill="red"/>{bands}</svg>""");
        folder.Write("green.svg", Square + """><rect width="90" height="90" fill="lime"/></svg>""");
        const string Glow = """><radialGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#fd4" stop-opacity="0"/></radialGradient><circle cx="45" cy="45" r="45" fill="url(#g)"/></svg>""";
        folder.Write("glow.svg", Square + Glow);
        folder.Write("soft.svg", Square + """data-detail="0.5" """ + Glow);
        folder.Write("yellow.svg", Square + """><rect width="90" height="90" fill="yellow"/></svg>""");
        const int Squares = 48, Tiles = 97;
        for (var index = 0; index < Tiles; index++)
            folder.Write($"tile{index}.svg", Square + $"><rect width=\"90\" height=\"90\" fill=\"#0000{index + 1:x2}\"/></svg>");

        // Stripes two pixels wide on the screen, red and green.
        var stripes = string.Concat(Enumerable.Range(0, 23).Select(index => $"<rect x=\"{16 * index}\" width=\"8\" height=\"80\" fill=\"lime\"/>"));
        folder.Write("stripes.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="360" height="80"><rect width="360" height="80" fill="red"/>{stripes}</svg>""");

        // A backdrop for the tallest screen, in bands 40 pixels tall, red, green and blue in turn, with a black one down its right.
        string[] fills = ["red", "lime", "blue"];
        var cycle = string.Concat(Enumerable.Range(0, 63).Select(index => $"<rect y=\"{40 * index}\" width=\"1080\" height=\"40\" fill=\"{fills[index % 3]}\"/>"));
        folder.Write("backdrop.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="1080" height="2520">{cycle}<rect x="1000" width="80" height="2520"/></svg>""");

        using var window = new GameWindow(new PixelSize(400, 480));
        using var world = new World(new WorldOptions(folder.Path, [folder.Path, ContentFolder.Find()]) { Clock = new FakeTimeProvider() });
        var errors = new List<string>();
        Log.Written += Note;

        var pictures = Group(
            Pic("sliced", 901, 403).At(0.3f, 600.7f),
            Pic("banded", 640, 160).At(0.3f, 300.7f),
            Group(Pic("plain", 3000).At(1308, 0).Do(node => node.Require<Image>().Additive = true)).Sized(400, 400).Clipped(),
            Pic("torn", 400).At(0, -600),
            Pic("plain", 160).At(-440, 0),
            Pic("green", 160).At(-400, 0).Do(node => node.Rotation = 30),
            Pic("yellow", 160).At(-360, 0),
            Pic("stripes", 360, 80).At(-2, -700).Do(node => node.Scale = new Vector2(-1, 1)),
            Pic("stripes", 362, 80).At(2, -820).Do(node => node.Require<Image>().PreserveAspect = false));
        Canvas(0, Fill(new Color(0, 0, 1)), pictures).SetParent(null);
        Show(frames: 10);
        using var image = window.Capture();
        Log.Written -= Note;

        // The screen is 270 pixels wide, in the middle of the window.
        var sliced = from x in Enumerable.Range(90, 220) from y in Enumerable.Range(42, 96) select image.GetPixel(x, y);
        Assert.Equal([Red], sliced.Distinct());
        Assert.Equal([Blue, Magenta, Magenta, Blue], new[] { 151, 152, 249, 250 }.Select(x => image.GetPixel(x, 240)));

        // Stretched along its stripes and off the pixel grid, the panel still shows each stripe whole: filtering would have
        // mixed them at their edges.
        var banded = from x in Enumerable.Range(140, 120) from y in Enumerable.Range(150, 30) select image.GetPixel(x, y);
        Assert.Equal([Red, Green], banded.Distinct().OrderBy(pixel => pixel.Green));

        // The large picture has a texture of its own, which goes up in bands of rows; it starts two pixels into its clip, which
        // cuts it on the other sides, and so it is rasterised whole.
        var clipped = from x in Enumerable.Range(152, 98) from y in Enumerable.Range(191, 98) select image.GetPixel(x, y);
        Assert.Equal([Magenta], clipped.Distinct());
        Assert.Equal(Blue, image.GetPixel(65, 240));
        Assert.NotEqual(Blue, image.GetPixel(64, 240));

        // Drawn in calls of their own kind, filtered or not, pictures still cover each other in their order.
        Assert.Equal([Red, Yellow, Yellow, Green], new[] { (74, 240), (100, 240), (126, 240), (100, 261) }.Select(at => image.GetPixel(at.Item1, at.Item2)));

        // Upright at its own scale, half a pixel off the grid, mirrored or stretched by half a pixel, a picture still
        // shows each texel whole, where filtering would have mixed neighbours.
        foreach (var y in (int[])[415, 445])
        {
            SKColor[] row = [.. Enumerable.Range(158, 84).Select(x => image.GetPixel(x, y))];
            Assert.Equal([Red, Green], row.Distinct().OrderBy(pixel => pixel.Green));
        }

        // Beside the screen the game's backdrop shows, softened and dimmed: no flat colour, and nothing bright.
        SKColor[] beside = [.. Enumerable.Range(0, 480).Select(y => image.GetPixel(30, y))];
        Assert.InRange(beside.Distinct().Count(), 20, 480);
        Assert.All(beside, pixel => Assert.InRange(Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)), 0, 150));
        Assert.Contains("torn.svg", Assert.Single(errors));

        var before = window.TextureBytes;
        pictures.Destroy();
        Show(frames: 11 * Time.FrameRate);
        Assert.True(window.TextureBytes < before);

        // Steps that go by unshown age what the window drew as shown ones do: a run that shows one step in many keeps
        // nothing for longer than a player's game would.
        var unseen = Pic("plain", 1600);
        Canvas(1, unseen).SetParent(null);
        Show(frames: 3 * Time.FrameRate);
        before = window.TextureBytes;
        unseen.Destroy();
        Show(frames: 1);
        for (var step = 0; step < 11 * Time.FrameRate; step++)
        {
            world.Step();
            window.Pass();
        }
        Assert.True(window.TextureBytes < before, $"{window.TextureBytes} bytes of textures, against {before} while it was drawn");

        // A tall picture's quick draft is a texture of its own, which goes a second after the sharp raster has come.
        var tall = Pic("plain", 800, 6400).Do(node => node.Require<Image>().PreserveAspect = false);
        Canvas(1, tall).SetParent(null);
        Show(frames: 1);
        var drafted = window.TextureBytes;
        for (var frame = 0; frame < 10 * Time.FrameRate && window.TextureBytes == drafted; frame++) Show(frames: 1);
        before = window.TextureBytes;
        Show(frames: 3 * Time.FrameRate);
        Assert.InRange(window.TextureBytes, drafted, before - 1);
        tall.Destroy();
        Show(frames: 11 * Time.FrameRate);

        // Tiles 256 texels a side fill the first page of the atlas. One more finds no shelf of its height there, and takes a
        // texture of its own rather than a further page, which it would have kept for itself.
        var squares = Canvas(1, Group(Enumerable.Range(0, Squares).Select(index => Pic($"tile{index}", 1016))));
        squares.SetParent(null);
        window.Capture().Dispose();
        Show(frames: 1);
        before = window.TextureBytes;
        var extra = Canvas(1, Pic($"tile{Squares}", 1016));
        extra.SetParent(null);
        window.Capture().Dispose();
        Show(frames: 1);
        Assert.Equal(256 * 256 * sizeof(uint), window.TextureBytes - before);
        squares.Destroy();
        extra.Destroy();
        Show(frames: 11 * Time.FrameRate);

        // Tiles 128 texels tall fill it, and the last of them starts a further page. Once it is the only one left, it is made
        // again on the first page, and its page is freed.
        var tiles = Group(Enumerable.Range(0, Tiles).Select(index =>
            Pic($"tile{index}", 1016, 504).Do(node => node.Require<Image>().PreserveAspect = false)));
        Canvas(1, tiles).SetParent(null);
        window.Capture().Dispose();
        Show(frames: 1);
        before = window.TextureBytes;
        foreach (var tile in tiles.Children.SkipLast(1)) tile.Destroy();
        Show(frames: 14 * Time.FrameRate);
        const long Page = 1024 * 1024 * sizeof(uint);
        Assert.True(window.TextureBytes <= before - Page, $"{window.TextureBytes} bytes of textures, against {before} with every tile");
        using (var last = window.Capture()) Assert.Equal(new SKColor(0, 0, Tiles), last.GetPixel(200, 240));
        tiles.Destroy();

        // Side by side, buttons that each have a turned, filtered part between two upright ones take a call for each of the
        // three parts, however many buttons there are: each next button's parts join the calls of the first one's.
        var buttons = Group(Enumerable.Range(0, 6).Select(index => Group(
            Pic("plain", 120), Pic("green", 60).Do(node => node.Rotation = 30), Pic("yellow", 30)).At(-450 + 180 * index, 300)));
        Canvas(1, buttons).SetParent(null);
        Show(frames: Time.FrameRate);
        Assert.InRange(window.DrawCalls, 3, 6);
        buttons.Destroy();

        // A counter leaves a text behind on every frame, each drawn once: they go in the frame after next. Kept for as long as
        // other texts, a won window's score left over a hundred of them on the atlas's pages; kept to the next sweep, some
        // thirty, most of what a further page held.
        var counter = Label(out var count, new TextStyle(400, new Color(1, 1, 1)), width: 1080);
        Canvas(1, counter).SetParent(null);
        var most = 0;
        for (var value = 0; value < 4 * Time.FrameRate; value++)
        {
            count.Value = $"{100 + value}";
            Show(frames: 1);
            most = Math.Max(most, window.TextRasters);
        }
        Assert.InRange(most, 1, 3);
        counter.Destroy();

        // A soft picture is rasterised at the share of its size that its art names, and drawn filtered to its whole size: at
        // half, a glow takes a quarter of the texels and shows as the glow made whole does, give or take a level or two.
        var (glowBytes, glowRow) = Glowing("glow");
        var (softBytes, softRow) = Glowing("soft");
        Assert.InRange(softBytes, glowBytes / 5, glowBytes / 3);
        Assert.All(glowRow.Zip(softRow), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, 3));

        // Once the next scene is expected, what the ending one no longer draws goes within a couple of seconds, not ten.
        var passing = Pic("plain", 1600);
        Canvas(1, passing).SetParent(null);
        Show(frames: 3 * Time.FrameRate);
        before = window.TextureBytes;
        passing.Destroy();
        Scene.Expect(Elsewhere);
        Show(frames: 2 * Time.FrameRate);
        Assert.True(window.TextureBytes < before, $"{window.TextureBytes} bytes of textures, against {before} while it was drawn");

        // Past the change of scene, what only the ending drew (a won window's opening sizes, its stars) goes within a couple
        // of seconds; what the scene drew before it was ending keeps its lifetime, so that a level that follows a short visit
        // to the map finds its pictures. Each of the two is a texture of its own, of the same size.
        Templates.Register(typeof(WindowTests).Assembly);
        Scene.Load(Elsewhere);
        Show(frames: 2);
        var (own, ending) = (Pic("plain", 1600), Pic("green", 1600));
        Canvas(1, own).SetParent(null);
        Show(frames: 3 * Time.FrameRate);
        var withOwn = window.TextureBytes;
        Scene.Expect(Elsewhere);
        Canvas(1, ending).SetParent(null);
        Show(frames: Time.FrameRate);
        var single = window.TextureBytes - withOwn;
        Scene.Load(Other);
        Show(frames: 2 * Time.FrameRate);
        Assert.True(single > 0);
        Assert.Equal(withOwn, window.TextureBytes);

        // A scene built again in place of itself, as the map is when it is opened at another level from the map, lets go at
        // once of what its first frame does not draw and has a texture of its own: the old map's pieces stood beside the new
        // one's. The one that the last scene drew goes with it.
        Canvas(1, Pic("yellow", 1600)).SetParent(null);
        Show(frames: 3 * Time.FrameRate);
        Assert.Equal(withOwn + single, window.TextureBytes);
        Scene.Load(Other);
        Show(frames: 3);
        Assert.Equal(withOwn - single, window.TextureBytes);

        // What a scene only announced, such as a window that waited hidden and never opened, goes as the scene changes:
        // such a window is made ahead again when it is made again.
        var waiting = Canvas(1, Pic("green", 1600));
        waiting.SetParent(null);
        waiting.Active = false;
        Scene.Await(waiting);
        for (var frame = 0; frame < 10 * Time.FrameRate && window.TextureBytes == withOwn - single; frame++) Show(frames: 1);
        Show(frames: Time.FrameRate);
        Assert.Equal(withOwn, window.TextureBytes);
        Scene.Load(Elsewhere);
        Show(frames: 3);
        Assert.Equal(withOwn - single, window.TextureBytes);

        // A screen of 9 by 16 shows the lower three quarters of a backdrop that suits the tallest: only that band is rasterised,
        // and each of its rows shows where the whole picture's would. The whole would take 272 by 632 texels with its frame.
        var without = window.TextureBytes;
        var backdrop = Pic("backdrop").Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom);
        Canvas(1, backdrop).SetParent(null);
        Show(frames: 3 * Time.FrameRate);
        Assert.InRange(window.TextureBytes - without, 1, 272 * 500 * sizeof(uint));
        using (var shot = window.Capture())
        {
            SKColor[] colors = [Red, Green, Blue];
            foreach (var y in Enumerable.Range(0, 48).SelectMany(band => (int[])[10 * band + 1, 10 * band + 8]))
                Assert.Equal(colors[(y / 10 + 15) % 3], shot.GetPixel(200, y));
        }
        backdrop.Destroy();
        Show(frames: 11 * Time.FrameRate);

        // The lane of what is made ahead is given a few pictures at a time, and more as it finishes them. A large raster that
        // it made goes up a share of its rows a frame and is drawn once all of them are up; until then its picture is still
        // being made, so that nothing begins it again.
        using var gate = new ManualResetEventSlim();
        using (var cache = new RasterCache(window.Device))
        {
            var flats = Enumerable.Range(0, 12).Select(_ => new Flat(gate)).ToList();
            var large = new Resolution(new Vector2(600, 600), upright: true);
            foreach (var flat in flats) cache.Anticipate(flat, large);
            var given = flats.Count(flat => flat.Pending is not null);
            gate.Set();
            Assert.InRange(given, 1, flats.Count - 1);

            var (first, frames) = (flats[0], 0);
            var made = first.Pending!;
            WaitFor(() => made.IsCompleted);
            for (; first.Rasters.Count == 0 && frames < Time.FrameRate; frames++)
            {
                Assert.Same(made, first.Pending);
                cache.BeginFrame();
            }
            Assert.InRange(frames, 5, 6);
            Assert.Null(first.Pending);

            for (var frame = 0; frame < 10 * Time.FrameRate && flats.Any(flat => flat.Rasters.Count == 0); frame++)
            {
                WaitFor(() => flats.All(flat => flat.Pending is not { IsCompleted: false }));
                foreach (var flat in flats) cache.Anticipate(flat, large);
                cache.BeginFrame();
            }
            Assert.All(flats, flat => Assert.Single(flat.Rasters));

            // A raster finer than the size wants is drawn while the size changes, and replaced once it has stopped; a coarse
            // one is replaced at once.
            var small = new Resolution(new Vector2(100, 100), upright: true);
            for (var frame = 1; frame <= 4; frame++)
            {
                cache.BeginFrame();
                Assert.Same(first.Rasters[0], cache.Request(first, small, sharp: false));
                Assert.Equal(frame < 4, first.Pending is null);
            }
            var coarse = flats[1];
            cache.BeginFrame();
            cache.Request(coarse, new Resolution(new Vector2(1200, 1200), upright: true), sharp: false);
            Assert.NotNull(coarse.Pending);
            WaitFor(() => flats.All(flat => flat.Pending is not { IsCompleted: false }));

            // A picture that waits hidden at a size that it has no raster of stays parsed, however long it waits, and keeps
            // its smallest raster for the first frame that shows it, not the nearest: another window's larger one, kept for
            // the whole wait, held its texels through a level.
            var plain = (SvgArtwork)cache.ArtworkOf(Resources.Picture("plain")!);
            foreach (var side in (int[])[50, 300])
            {
                cache.BeginFrame();
                cache.Request(plain, new Resolution(new Vector2(side), upright: true), sharp: true);
                cache.MakeUrgent();
            }
            for (var frame = 0; frame < 12 * Time.FrameRate; frame++)
            {
                cache.BeginFrame();
                cache.Anticipate(plain, large);
            }
            Assert.True(plain.IsParsed);
            Assert.Equal(new Vector2(50), Assert.Single(plain.Rasters).Size);

            // A sharp raster that a scene asked for and that is done only once the next scene shows is let go, unless the
            // scene that shows now draws the same picture: otherwise a scene left at once, as a hurried run leaves the map,
            // filled the next one with textures that nothing drew.
            using var held = new ManualResetEventSlim(initialState: true);
            var (left, shared) = (new Flat(held), new Flat(held));
            var (near, far) = (new Resolution(new Vector2(100, 100), upright: true), new Resolution(new Vector2(300, 300), upright: true));
            foreach (var flat in (Flat[])[left, shared])
            {
                cache.BeginFrame();
                cache.Request(flat, near, sharp: true);
                cache.MakeUrgent();
            }
            held.Reset();
            cache.BeginFrame();
            cache.Request(left, far, sharp: false);
            cache.Request(shared, far, sharp: false);
            Assert.All((Flat[])[left, shared], flat => Assert.NotNull(flat.Pending));

            // Both are under way when the next scene shows: one that had not begun by then would not be made at all.
            WaitFor(() => left.Paints == 2 && shared.Paints == 2);
            cache.BeginFrame();
            cache.SceneBegins();
            cache.Request(shared, far, sharp: false);
            held.Set();
            WaitFor(() => left.Pending!.IsCompleted && shared.Pending!.IsCompleted);
            for (var frame = 0; frame < Time.FrameRate && (left.Pending ?? shared.Pending) is not null; frame++) cache.BeginFrame();
            Assert.Equal((1, 2), (left.Rasters.Count, shared.Rasters.Count));

            // What is made ahead for a picture announced is for the scene that shows, or the one expected next: done after one
            // change of scene, it is kept; done only once both have gone, it is let go, unless the scene that shows now draws
            // it. A won window's make-ahead of the map, done after a short visit, held a megabyte a piece through the next
            // level's start.
            foreach (var changes in (int[])[1, 2])
            {
                held.Reset();
                var ahead = new Flat(held);
                cache.BeginFrame();
                cache.Anticipate(ahead, near);
                WaitFor(() => ahead.Paints == 1);
                for (var change = 0; change < changes; change++)
                {
                    cache.BeginFrame();
                    cache.SceneBegins();
                }
                held.Set();
                WaitFor(() => ahead.Pending!.IsCompleted);
                for (var frame = 0; frame < Time.FrameRate && ahead.Pending is not null; frame++) cache.BeginFrame();
                Assert.Equal(changes == 1 ? 1 : 0, ahead.Rasters.Count);
            }
        }

        // Frames that are not shown empty a page that holds little, as shown ones do. A window that shows one frame in twenty
        // swept only in those that it did not show, and kept such a page for good. Here no shown frame falls on a sweep.
        using (var cache = new RasterCache(window.Device))
        {
            var tile = new Resolution(new Vector2(254, 126), upright: true);
            var strips = Enumerable.Range(0, Tiles).Select(index => cache.ArtworkOf(Resources.Picture($"tile{index}")!)).ToList();
            var (kept, lone) = (strips[0], strips[^1]);
            foreach (var batch in (Artwork[][])[[.. strips.SkipLast(1)], [lone]])
            {
                cache.BeginFrame();
                foreach (var artwork in batch) cache.Request(artwork, tile, sharp: true);
                cache.MakeUrgent();
            }
            const long FirstPage = 2048 * 1536 * sizeof(uint), FurtherPage = 1024 * 1024 * sizeof(uint);
            Assert.Equal(FirstPage + FurtherPage, cache.TextureBytes);
            for (var frame = 3; frame <= 14 * Time.FrameRate; frame++)
            {
                if (frame % 20 != 5)
                {
                    cache.Pass();
                    continue;
                }
                WaitFor(() => lone.Pending is not { IsCompleted: false });
                cache.BeginFrame();
                cache.Request(kept, tile, sharp: false);
                cache.Request(lone, tile, sharp: false);
            }
            Assert.Equal(FirstPage, cache.TextureBytes);
        }

        void Note(LogLevel level, string line) => errors.Add(line);

        // The rasterising threads work on their own; the test waits for them.
        static void WaitFor(Func<bool> done)
        {
#pragma warning disable RS0030
            Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(30)));
#pragma warning restore RS0030
        }

        // The textures that a glow seven hundred pixels wide adds, and the brightness of the screen along its middle.
        (long Bytes, int[] Row) Glowing(string name)
        {
            var without = window.TextureBytes;
            var glow = Pic(name, 2800);
            Canvas(1, glow).SetParent(null);
            Show(frames: 3 * Time.FrameRate);
            var bytes = window.TextureBytes - without;
            using var image = window.Capture();
            int[] row = [.. Enumerable.Range(66, 268).Select(x => image.GetPixel(x, 240)).Select(pixel => pixel.Red + pixel.Green + pixel.Blue)];
            glow.Destroy();
            Show(frames: 11 * Time.FrameRate);
            return (bytes, row);
        }

        void Show(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                world.Step();
                window.Present(world);
            }
        }
    }

    private const string Elsewhere = "Elsewhere", Other = "Other";

    [Template(Scene.Folder + Elsewhere)]
    private static Node ElsewhereScene() => new();

    [Template(Scene.Folder + Other)]
    private static Node OtherScene() => new();

    /// <summary>A picture of one colour, painted once the gate opens.</summary>
    private sealed class Flat(ManualResetEventSlim gate) : Artwork
    {
        public override int Lifetime => int.MaxValue;

        private int paints;

        /// <summary>How many rasters have begun to paint it, whether or not they have got past the gate.</summary>
        public int Paints => Volatile.Read(ref paints);

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            Interlocked.Increment(ref paints);
#pragma warning disable RS0030
            gate.Wait();
#pragma warning restore RS0030
            canvas.Clear(SKColors.Red);
        }
    }
}
