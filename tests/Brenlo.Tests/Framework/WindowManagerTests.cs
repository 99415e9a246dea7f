/*
 * Follows windows through UIManager: made from templates, prepared, opened, paused, closed, kept
 * for reuse and freed. Small private windows count their initialisations and taps, which shows
 * whether an instance was reused and whether a tap reached the right one. Opening and closing are
 * animated, so tests wait between a call and its outcome, and some act before the animation has
 * ended on purpose.
 */
namespace Brenlo.Tests.Framework;

public sealed class WindowManagerTests : IDisposable
{
    private readonly TestGame game = TestGame.OnMap();

    public WindowManagerTests() => Templates.Register(typeof(WindowManagerTests).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWindowOfTheGameIsMadeFromTheTemplateThatItsClassNames()
    {
        // Reflection over the game's own assembly brings a newly added window class under this
        // test without a list to maintain. The windows of this test class live in another assembly
        // and are left out.
        var windows = typeof(UIManager).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIWindowBase)) && !type.IsAbstract).ToList();
        var missing = windows.Where(type => !Templates.Exists(UIManager.TemplatePathOf(type.Name)))
            .Select(type => $"{type.Name} has no template at {UIManager.TemplatePathOf(type.Name)}: mark a static method "
                + $"that takes a {type.Name} and returns its Node [WindowTemplate]");
        Assert.True(!missing.Any(), string.Join("\n", missing));
        Assert.All(windows, type => Assert.IsType(type, UIManager.CreateUIWindow(type.Name)));
    }

    [Fact]
    public void APreparedWindowWaitsHiddenBelowTheScreenWithItsPicturesAnnouncedAndIsTheOneThatOpens()
    {
        UIManager.Prepare<LowerWindow>();
        var kept = Assert.IsType<LowerWindow>(UIManager.GetHideUI(nameof(LowerWindow)));
        game.Wait(0.5f);
        Assert.Empty(game.Windows);
        // Upcoming holds what is not shown yet, so finding the "OK" text there proves that the
        // hidden window's content is announced ahead of its opening.
        Assert.Contains(game.World.Draw().Upcoming.ToArray(), IsOk);

        var opened = Open<LowerWindow>();
        // Preparing a window that is already open must not make a second one, which is why
        // GetHideUI gives null below.
        UIManager.Prepare<LowerWindow>();
        game.Tap("LowerWindow/Ok");
        Assert.Same(kept, opened);
        Assert.Equal((1, 1, null), (opened.Inits, opened.Taps, UIManager.GetHideUI(nameof(LowerWindow))));
        Assert.DoesNotContain(game.World.Draw().Upcoming.ToArray(), IsOk);

        // What waits is let go with the scene, though the window manager keeps the window itself.
        opened.Dismiss(isPlayAnim: false);
        UIManager.Prepare<LowerWindow>();
        GameEntry.ChangeScene(GameEntry.LevelScene);
        game.Wait(0.5f);
        Assert.Same(kept, UIManager.GetHideUI(nameof(LowerWindow)));
        Assert.DoesNotContain(game.World.Draw().Upcoming.ToArray(), IsOk);

        static bool IsOk(DrawItem item) => item.Text?.Text == "OK";
    }

    [Fact]
    public void ACaptionBesideAnIconIsAnnouncedWhileHiddenInTheBoxThatItShowsIn()
    {
        var button = Kit.TextButton("Streak", ButtonLook.Blue, "Win streak", 340, 130, "LevelWindows/flame").Hidden();
        button.SetParent(Scene.Root);
        Scene.Await(button);
        // Taken while the button is still hidden, and compared below with the caption really
        // drawn, so a layout that differed between the two would show up.
        var waiting = Caption(game.World.Draw().Upcoming.ToArray());

        button.Active = true;
        game.Wait(0.1f);
        Assert.Equal(Caption(game.World.Draw().Items.ToArray()), waiting);

        static TextBlock Caption(DrawItem[] items) => Assert.Single(items, item => item.Text?.Text == "Win streak").Text!;
    }

    [Fact]
    public void AWindowPausesTheOneBelowAndBringsItBackOnlyWhenItClosesWithAnimation()
    {
        var lower = Open<LowerWindow>();
        // The window is already on top, so a second request for it opens nothing and returns null.
        Assert.Null(UIManager.OpenUIWindow<LowerWindow>());

        Open<UpperWindow>().Dismiss();
        // Dismiss has only begun the closing animation here. The window below resumes when that
        // ends, which the wait allows for.
        Assert.Equal(WindowStatus.Pause, lower.windowStatus);
        game.Wait(1);
        Assert.Equal((WindowStatus.Open, "LowerWindow"), (lower.windowStatus, Assert.Single(game.Windows)));

        Open<UpperWindow>().Dismiss(isPlayAnim: false);
        game.Wait(1);
        Assert.Equal(WindowStatus.Pause, lower.windowStatus);
    }

    [Fact]
    public void AClosedWindowTakesNoTapsAndIsTheSameOneWhenItOpensAgain()
    {
        var window = Open<LowerWindow>();
        game.Tap("Ok");
        window.Dismiss(isPlayAnim: false);
        Assert.Throws<DriveException>(() => game.Tap("Ok"));

        Assert.Same(window, Open<LowerWindow>());
        game.Tap("LowerWindow/Ok");
        // The instance is kept, so OnInit ran once. OnOpen adds its listener at both openings, and
        // a listener left from the first would have made the count 3.
        Assert.Equal((1, 2), (window.Inits, window.Taps));
        Assert.Contains("button", game.Sounds);
    }

    [Fact]
    public void ATemplateDeclaredBesideAnotherClassStillBelongsToTheWindowThatItIsHanded()
    {
        var window = Open<LentWindow>();
        game.Tap("LentWindow/Ok");

        Assert.Equal(1, window.Taps);
    }

    [Fact]
    public void TwoWindowsOfOneNameGetOnlyTheirOwnTaps()
    {
        // With another window between them the same class can be open twice, and the instances get
        // the identifiers 0 and 1. Both have a button called "Ok", and the tap belongs to the
        // later one.
        var first = Open<LowerWindow>();
        Open<UpperWindow>();
        var second = Open<LowerWindow>();
        game.Tap("Ok");

        Assert.Equal((0, 0, 1, 1), (first.m_UIID, first.Taps, second.m_UIID, second.Taps));
    }

    [Fact]
    public void AWindowThatIsSlidingOutLeavesItsStackWhateverHappensMeanwhile()
    {
        Open<LowerWindow>().Dismiss();
        var upper = Open<UpperWindow>();
        // The lower window is still sliding out but no longer counts, so the upper one is alone in
        // the stack.
        Assert.Equal(1, UIManager.GetNormalUICount());

        var calledBack = false;
        UIManager.CloseUIWindow(upper, isPlayAnim: true, (_, _) => calledBack = true);
        // Changing the scene in the middle of the slide empties the stack at once, and the
        // callback of the interrupted close never comes.
        GameEntry.ChangeScene(GameEntry.LevelScene);
        Assert.Equal(0, UIManager.GetNormalUICount());
        game.Wait(1);
        Assert.False(calledBack);
    }

    [Fact]
    public void TheMemoryMonitorFreesKeptWindowsOncePerCrossing()
    {
        var freed = 0;
        GlobalEvent.AddEvent(MemoryEvent.FreeMemory, _ => freed++);
        var kept = UIManager.CreateUIWindow<LowerWindow>();
        // A reading of 211 is above the limit and 210 is not. The first 211 frees, 250 is the same
        // crossing, 210 re-arms and the last 211 frees again, which makes two.
        foreach (var reserved in (int[])[100, 211, 250, 210, 211]) MemoryManager.Monitor(new MemoryFigures(reserved, 20, 20));
        Assert.Equal(2, freed);

        // The kept window is checked after a step, and a later opening has to build a new
        // instance.
        game.Step();
        Assert.True(kept.IsDestroyed);
        Assert.NotSame(kept, Open<LowerWindow>());
    }

    /// <summary>
    /// Opens a window and waits out its opening animation. The class must not already be on top, or
    /// UIManager returns null.
    /// </summary>
    private T Open<T>() where T : UIWindowBase
    {
        var window = UIManager.OpenUIWindow<T>()!;
        game.Wait(0.5f);
        return window;
    }

    private abstract class CountingWindow : UIWindowBase
    {
        public int Inits { get; private set; }

        public int Taps { get; private set; }

        public override void OnInit() => Inits++;

        /// <summary>
        /// Runs at each opening, so the listener is added anew each time, whereas OnInit counts
        /// once per instance.
        /// </summary>
        public override void OnOpen() => AddOnClickListener("Ok", () => Taps++);

        protected Node Content() => Kit.Window(this, UIType.Normal, Kit.GreenButton("Ok", "OK"));
    }

    private sealed class LowerWindow : CountingWindow
    {
        [WindowTemplate]
        private static Node Template(LowerWindow window) => window.Content();
    }

    private sealed class UpperWindow : CountingWindow
    {
        [WindowTemplate]
        private static Node Template(UpperWindow window) => window.Content();
    }

    /// <summary>A window whose template is declared elsewhere, as shared templates are.</summary>
    private sealed class LentWindow : CountingWindow
    {
        /// <summary>
        /// Content is protected, so this public way in lets a template in an unrelated class build
        /// the window.
        /// </summary>
        public Node Lent() => Content();
    }

    private static class LentTemplates
    {
        /// <summary>
        /// The parameter type, not the declaring class, decides which window this template serves.
        /// </summary>
        [WindowTemplate]
        private static Node Template(LentWindow window) => window.Lent();
    }
}
