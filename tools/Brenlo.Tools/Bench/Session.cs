using Brenlo.Desktop;
using Brenlo.Tools.Bot;

namespace Brenlo.Tools.Bench;

/// <summary>One long sitting at the real game, cash features on, in which the frame and memory figures are taken.</summary>
internal sealed class Session
{
    public const double Megabyte = 1 << 20;

    private const int GreatFall = 100;

    /// <summary>A frame longer than this misses the monitor's next refresh at 60 Hz.</summary>
    private const double FrameBudget = 1000.0 / Time.FrameRate;

    /// <summary>Long enough that a single dropped frame in it is the most that the limit allows.</summary>
    private const int PlayMinutes = 5;

    private const double DropsPerMinute = 0.2;

    /// <summary>Far more than any way from a decided level back to the map takes.</summary>
    private const int MostTapsToMap = 60;

    /// <summary>From a level's end back to the map; a window that offers neither is taken by its first button.</summary>
    private static readonly string[] WaysToMap = ["MenuButton", "CloseButton"];

    /// <summary>Long stretches that are not measured show only some of their frames.</summary>
    private const int HurriedStride = 20;

    private readonly GameDriver game;
    private readonly GameWindow window;
    private readonly FrameMeter meter;
    private double busiestFrame;

    public Session(GameDriver game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        meter = new FrameMeter(game, window);
        game.AsReturningPlayer(BenchLevels.Spectacle - 1);
        game.Settle();
    }

    public IEnumerable<Figure> Levels()
    {
        var firstStart = Start(BenchLevels.Spectacle).Max(Frame);
        var spectacle = meter.Measure(SweepDropAndWin);
        yield return Figure.Ratio("frame_ratio", 1.5, spectacle.Select(Frame), spectacle.Select(cost => cost.BareMilliseconds));
        yield return Figure.Ratio("floor_ratio", 1.3,
            spectacle.Select(cost => cost.BareMilliseconds), spectacle.Select(cost => cost.FloorMilliseconds));
        busiestFrame = spectacle.Max(Frame);

        // Two cores are the least that the game is made for; there the driver fills pixels on the game's own cores.
        var cores = Environment.ProcessorCount;
        yield return new Figure("frame_p99_ms", Figure.Percentile(spectacle.Select(Frame), 0.99), cores <= 2 ? FrameBudget : 12,
            $"{spectacle.Count} frames on {cores} cores, the longest {busiestFrame:0.0} ms");

        Start(BenchLevels.Short);
        var onShort = Aim();
        yield return new Figure("idle_alloc_bytes", onShort.Average(cost => cost.Bytes), 256, $"{onShort.Count} frames");

        var tallStart = Start(BenchLevels.Tall).Max(Frame);
        yield return Figure.Ratio("tall_board_ratio", 1.3, Aim().Select(Frame), onShort.Select(Frame));
        yield return new Figure("level_start_ms", Math.Max(firstStart, tallStart), 120,
            $"{firstStart:0} ms for the sitting's first level, {tallStart:0} ms for 180 rows");
    }

    /// <summary>The bot plays on from the busy level, through the real windows and the map, every frame shown.</summary>
    public IEnumerable<Figure> Play()
    {
        ShowMap(BenchLevels.Spectacle - 1);
        var bot = new Player(game, new Random(BenchLevels.Spectacle));
        var start = Time.Frame;
        meter.DropOver = FrameBudget;
        var frames = meter.Measure(() =>
        {
            while (Time.Frame - start < PlayMinutes * 60 * Time.FrameRate) PlayFromMap(bot);
        }, bare: false);
        meter.DropOver = double.PositiveInfinity;

        var longest = frames.Max(Frame);
        yield return new Figure("longest_frame_ms", Math.Max(busiestFrame, longest), FrameBudget,
            $"{busiestFrame:0.0} ms in the busy level, {longest:0.0} ms in the play");
        var (drops, minutes) = (frames.Count(cost => Frame(cost) > FrameBudget), frames.Count / (60.0 * Time.FrameRate));
        yield return new Figure("play_drops_per_minute", drops / minutes, DropsPerMinute,
            $"{drops} of {frames.Count} frames over {FrameBudget:0.0} ms in {minutes:0.0} min");
    }

    public Figure FarMap()
    {
        var near = Scroll(passed: 0);
        return Figure.Ratio("far_map_ratio", 1.2, Scroll(MapData.iMaxLevelID - 1).Select(Frame), near.Select(Frame));
    }

    public Figure Growth()
    {
        var early = PlayThenWeigh(1, 10);
        var late = PlayThenWeigh(11, 100);
        return new Figure("growth_mb", late - early, 10, $"{early:0.0} MB to {late:0.0} MB");
    }

    /// <summary>The frames of the play that missed a refresh.</summary>
    public IReadOnlyList<Drop> Drops => meter.Drops;

    private static double Frame(FrameCost cost) => cost.Milliseconds;

    private void ShowMap(int passed)
    {
        UserData.Instance.SetPassLevel(passed);
        GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(1);

        // The cash layer greets some returns to the map with a page of its own.
        while (game.Windows.Count > 0 && game.Buttons.Contains("CloseButton"))
        {
            game.TapAndWait("CloseButton", 1);
        }
    }

    /// <summary>Plays the next level from the map, and goes back to the map through whatever windows follow.</summary>
    private void PlayFromMap(Player bot)
    {
        var user = UserData.Instance;
        user.AddLoveCount(UserData.iLoveMaxAll - user.GetUserLoveCount());
        game.Tap("PlayLevelButton");
        game.Until(nameof(PlayWindow));
        game.Tap("StartBtn");
        game.Until(GameEntry.GameScene);
        bot.Play();

        for (var taps = 0; Scene.Name != GameEntry.LevelScene || game.Windows.Count > 0; taps++)
        {
            if (taps == MostTapsToMap) throw new DriveException($"No way back to the map; {game.Showing}.");
            game.Settle();
            if (game.Windows.Count == 0) continue;
            var buttons = game.Buttons;
            if (WaysToMap.FirstOrDefault(buttons.Contains) is { } way) game.Tap(way);
            else if (buttons is [var first, ..]) game.Tap(first);
            else game.Tap(Screen.Rect.Center);
        }
    }

    private void OfferLevel(int level)
    {
        ShowMap(level - 1);
        LevelMapManager.OfferLevel(level);
        game.Until(nameof(PlayWindow));
    }

    private List<FrameCost> Start(int level)
    {
        OfferLevel(level);
        return meter.Measure(() =>
        {
            game.Tap("StartBtn");
            game.Until(() => GameScene.Instance is { TakesInput: true }, "the board");
        });
    }

    private void SweepDropAndWin()
    {
        foreach (var bucket in GameScene.Instance!.Buckets)
        {
            bucket.FullFZ();
            game.Wait(0.5f);
            game.Tap(bucket.SkillButton.Node.Name);
        }
        if (ReadyBubbleController.Instance!.ReadyBubble1?.Skills.Count != 4)
            throw new DriveException("The shot lacks the four skills.");
        game.Shoot(90);

        game.Tap(GameDriver.AimPoint(90));
        game.Until(() => GameManager.Instance!.FallParent.Children.Count >= GreatFall, "the great fall");
        game.Until(() => game.Windows.Count > 0, "the win");
        game.Wait(3);
    }

    /// <summary>Swings the aim from wall to wall, and drops it.</summary>
    private List<FrameCost> Aim()
    {
        game.Press(GameDriver.AimPoint(90));
        Swing(2);
        var costs = meter.Measure(() => Swing(10));
        game.Release(Screen.Size);
        return costs;

        void Swing(int seconds)
        {
            for (var frame = 0; frame < seconds * Time.FrameRate; frame++)
                game.Move(GameDriver.AimPoint(90 + 60 * MathF.Sin(MathF.PI * frame * Time.Step)));
        }
    }

    private List<FrameCost> Scroll(int passed)
    {
        var (upper, lower) = (new Vector2(Screen.Width / 2, 500), new Vector2(Screen.Width / 2, 1400));
        var (from, to) = passed == 0 ? (upper, lower) : (lower, upper);
        ShowMap(passed);
        return meter.Measure(() =>
        {
            for (var drag = 0; drag < 5; drag++) game.Drag(from, to, Time.FrameRate);
            for (var drag = 0; drag < 5; drag++) game.Drag(to, from, Time.FrameRate);
        });
    }

    /// <summary>The managed heap and the textures in megabytes, back on the map after the bot has played those levels.</summary>
    private double PlayThenWeigh(int first, int last)
    {
        meter.Stride = HurriedStride;
        for (var level = first; level <= last; level++)
        {
            OfferLevel(level);
            game.Tap("StartBtn");
            game.Until(GameEntry.GameScene);
            new Player(game, new Random(level)).Play();
        }

        // Back on the map every frame is shown, for long enough that what the last level drew has gone, as for a player.
        meter.Stride = 1;
        ShowMap(last);
        game.Wait(20);
        return (GC.GetTotalMemory(forceFullCollection: true) + window.TextureBytes) / Megabyte;
    }
}
