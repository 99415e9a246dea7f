/*
 * Checks the node tree and what runs on it: component life, scene changes, tweens, routines,
 * drawing and work awaited from other threads. Nodes built by hand stay inert until InScene puts
 * them into the world, and Run then moves time on by whole frames, 60 to the second. Probe
 * components and callbacks write into the shared list calls, whose order is what many tests
 * compare. Destroying a node and loading a scene take effect as frames run, so several tests look
 * both before and after Run. Tests that load the scene "Empty" must first register this assembly's
 * templates.
 */
namespace Brenlo.Tests.Engine;

public sealed class TreeTests : EngineFixture
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty. Probes
    /// whose calls do not matter get a list of their own.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void AComponentLivesItsLifeInOrderAndDiesAtTheEndOfTheFrame()
    {
        var probe = new Probe(calls);
        var node = new Node().With(new Node().With(probe));
        // Nothing is called while the node is outside the world, even for a component that is
        // already attached.
        Assert.Empty(calls);

        InScene(node);
        Run();
        node.Active = false;
        Run();
        node.Active = true;
        node.Destroy();
        // Destroy has been called, but the component counts as alive until the frame ends, and so
        // still gets its update and late calls.
        Assert.Same(probe, probe.OrNull());
        Run(2);

        // After the second enabling there is no second "started". The last of the two frames adds
        // nothing, since the probe is dead by then.
        Assert.Equal(
            "created enabled started update late disabled enabled update late disabled destroyed", string.Join(' ', calls));
        Assert.Null(probe.OrNull());
    }

    [Fact]
    public void AReferenceToADestroyedNodeLeadsToNoOther()
    {
        var remembered = new Node().With(new Node());
        var scene = new Node().With(remembered);
        InScene(scene);
        scene.Destroy();
        Run();

        // A destroyed node lets go of its parent and children, so holding on to it does not give
        // access to the rest of the old tree.
        Assert.Null(remembered.Parent);
        Assert.Empty(remembered.Children);
    }

    [Fact]
    public void ANodeThatMovesWhileItIsCreatedEnablesNothingBeforeItsCreation()
    {
        // The mover records its own calls in a separate list, so "created" and "enabled" in the
        // shared one come from the inner probe.
        var mover = new Probe([])
        {
            Created = self =>
            {
                // Moves the node to another parent from within its own creation, when it is not
                // yet allowed to run.
                self.Node.KeepAcrossScenes();
                calls.Add(self.IsRunning ? "enabled too soon" : "moved");
            },
        };
        var moved = new Node().With(mover).With(new Node().With(new Probe(calls)));
        InScene(new Node().With(moved));

        // The inner probe is created and enabled by the time the move returns, while the mover
        // itself reports that it is not running yet.
        Assert.Equal(["created", "enabled", "moved"], calls);
        Assert.True(mover.IsRunning);
    }

    [Fact]
    public void WhatADyingSceneRescuesSurvivesAndWhatItLeavesBehindDoesNot()
    {
        Templates.Register(typeof(TreeTests).Assembly);
        var (rescued, litter) = (new Node(), new Node());
        InScene(new Node()).Add(new Probe(calls)
        {
            Destroyed = self =>
            {
                // Removes the component while it is already being destroyed, which must not call
                // OnDestroyed again, as the single "destroyed" below shows.
                self.Remove();
                rescued.KeepAcrossScenes();
                // Adds a fresh node while the scene is being torn down. It has to go with the old
                // scene instead of leaking into the next.
                InScene(litter);
            },
        });
        InScene(rescued);
        Scene.Load("Empty");
        Run();

        Assert.Equal((false, true), (rescued.IsDestroyed, litter.IsDestroyed));
        Assert.Single(calls, "destroyed");
    }

    [Fact]
    public void ADelayedDestructionOutlastsTheEndOfTheNodesTweens()
    {
        var node = InScene(new Node());
        node.Destroy(delay: 0.1f);
        // The delay must not be kept as one of the node's tweens, or this call would cancel the
        // destruction. 0.1 seconds are the 6 frames run below.
        node.KillTweens();
        Run(6);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        // Both probes sit on one node, so the failure of the first must not keep the second from
        // its update.
        InScene(new Node().With(new Probe([]) { Fails = true }).With(new Probe(calls)));
        Run();
        Assert.Contains("update", calls);
        TakeError("on purpose");
    }

    [Fact]
    public void LoadingASceneDestroysAllThatIsNotKeptAndRewindsTheCamera()
    {
        Templates.Register(typeof(TreeTests).Assembly);
        var (kept, lost) = (new Node().KeepAcrossScenes(), InScene(new Node()));
        Camera.Node.Tween().MoveTo(0, 50, 1);
        Scene.Load("Empty");
        // Load only asks for the change. The old scene lives on until a frame carries it out.
        Assert.False(lost.IsDestroyed);
        Run(2);

        // The camera survives the change, but its tween towards (0, 50) must end with the old
        // scene, or the position would have moved off zero again.
        Assert.Equal(("Empty", true, false, Vector2.Zero), (Scene.Name, lost.IsDestroyed, kept.IsDestroyed, Camera.Position));
    }

    [Fact]
    public void WorkAskedForBetweenScenesStartsOnceTheOldSceneIsGoneAndTheNextWaitsForItWhileTheLastFrameStays()
    {
        Templates.Register(typeof(TreeTests).Assembly);
        Scene.Load("Empty");
        Run();
        var shown = new Color(1, 0, 0);
        var lost = InScene(new Node().Sized(2).With(new Solid { Color = shown }));
        var ending = new TaskCompletionSource();
        var seen = new List<(bool LostIsDestroyed, int SceneNodes)>();
        Task Between()
        {
            // Counts what is left of the old scene at the moment the work starts, leaving out
            // nodes kept across scenes.
            seen.Add((lost.IsDestroyed, Scene.Root.Children.Count(node => !node.SurvivesScenes)));
            return ending.Task;
        }
        Scene.BetweenScenes(Between);
        // Asked for twice on purpose: the single entry in seen shows that the same work runs once.
        Scene.BetweenScenes(Between);
        // 0.02 seconds would be over within two frames, so the empty list after three shows that
        // the tween was ended with the old scene.
        Camera.Node.Tween().MoveTo(0, 5, 0.02f).OnComplete(() => calls.Add("the old scene's move ended"));
        // Draws once so that there is a last frame to hold while no scene is there.
        World.Draw();
        Scene.Load("Empty");
        Run(3);
        Assert.Empty(calls);

        // Made meanwhile, by an answer from another thread say, it stays for the next scene.
        var late = InScene(new Node());
        var held = World.Draw();
        Assert.Equal((true, true, ""), (Scene.IsBetween, Scene.IsChanging, Scene.Name));
        // The picture still has the colour of a node that is already destroyed, so it comes from
        // the held frame and not from the tree.
        Assert.Equal((true, shown), (held.Held, held.Items[0].Color));

        ending.SetResult();
        // Lets the end of the work reach the main thread's queue. The frame after it then brings
        // in the next scene.
        Assert.True(World.MainThread.WaitForTrackedWork(TimeSpan.FromSeconds(20)));
        Run();
        Assert.Equal(("Empty", false, false, false), (Scene.Name, Scene.IsChanging, World.Draw().Held, late.IsDestroyed));

        Scene.Load("Empty");
        Run();
        // The second load ran no work, so a request holds for one change only. The entry says that
        // the old node was destroyed and no scene node was left.
        Assert.Equal([(true, 0)], seen);
        Assert.True(late.IsDestroyed);
        // The one child left is the root of the new scene.
        Assert.Single(Scene.Root.Children, node => !node.SurvivesScenes);
    }

    [Fact]
    public void WorkBetweenScenesThatNeverEndsHoldsTheNextSceneHalfASecond()
    {
        Templates.Register(typeof(TreeTests).Assembly);
        Scene.BetweenScenes(() => new TaskCompletionSource().Task);
        Scene.Load("Empty");
        // Stops one frame short of the limit, so the next single frame shows that the wait ends
        // exactly there.
        Run(Scene.MostFramesBetween - 1);
        Assert.True(Scene.IsBetween);
        Run();
        Assert.Equal(("Empty", false), (Scene.Name, Scene.IsBetween));
    }

    [Fact]
    public void ARoutineWaitsForItsReasonsAndStopsForGoodWhenItsNodeIsDeactivated()
    {
        var owner = InScene(new Node()).Add(new Probe([]));
        var open = false;
        owner.StartRoutine(Steps());
        Run(40);
        open = true;
        Run();
        (owner.Node.Active, owner.Node.Active) = (false, true);
        // The routine was waiting for its next frame when the node was switched off and on. Coming
        // back does not resume it, so "too late" is never added.
        Run(5);

        // The first step runs at once in frame 0, and half a second is 30 frames. The condition
        // turns true after frame 40 and is seen in frame 41.
        Assert.Equal(["0", "30", "41"], calls);

        IEnumerator<Wait> Steps()
        {
            calls.Add($"{Time.Frame}");
            yield return Wait.Seconds(0.5f);
            calls.Add($"{Time.Frame}");
            yield return Wait.Until(() => open);
            calls.Add($"{Time.Frame}");
            yield return Wait.Frame;
            calls.Add("too late");
        }
    }

    [Fact]
    public void ATweenRunsItsStepsInTurnAndDiesWithItsNode()
    {
        var (node, doomed) = (InScene(new Node()), InScene(new Node()));
        // ScaleTo runs alongside the move, while Delay starts a new step. The whole takes 0.5 +
        // 0.5 + 0.5 seconds, or 90 frames.
        node.Tween().MoveTo(10, 0, 0.5f, Ease.Linear).ScaleTo(2, 0.25f)
            .Delay(0.5f).MoveBy(0, 4, 0.5f).OnComplete(() => calls.Add("done"));
        doomed.Tween().MoveTo(1, 1, 0.2f).OnComplete(() => calls.Add("doomed"));
        doomed.Destroy();

        Run(15);
        AssertNear(new Vector2(5, 0), node.Position);
        // 15 and 74 make 89 frames, one short of the end, so the next frame alone must complete
        // the tween.
        Run(74);
        Assert.Empty(calls);
        Run();
        Assert.Equal((new Vector2(10, 4), new Vector2(2), "done"), (node.Position, node.Scale, Assert.Single(calls)));
    }

    [Fact]
    public void ALinearPathIsTravelledAtEvenSpeed()
    {
        var node = InScene(new Node());
        node.Tween().Along([Vector2.Zero, new(1, 0), new(1, 3)], PathType.Linear, 1, Ease.Linear);
        Run(30);
        // The path is 1 + 3 = 4 long, so half the time covers 2: one to the right and one up.
        // Equal time for each leg would have given (1, 0).
        AssertNear(new Vector2(1, 1), node.Position);
    }

    [Fact]
    public void ACanvasFollowsTheCameraAndTheWindowsShape()
    {
        InScene(Kit.Canvas(0, new Node().Anchored(Anchor.TopRight).At(-40, -60).As(out var corner)));
        // The canvas has 150 units to one of the world, and half of 1080 by 1920 is 3.6 by 6.4.
        // The corner is therefore near (3.33, 6).
        AssertNear(new Vector2(3.6f - 40 / 150f, 6.4f - 60 / 150f), corner.WorldPosition);

        Camera.Position = new Vector2(0, -30);
        Screen.FitWindow(540, 1170);
        // The narrower window makes the screen 1080 by 2340. The corner keeps its 40 from the
        // right and 60 from the top, though the camera has moved as well.
        AssertNear(new Vector2(1040, 60), Camera.WorldToScreen(corner.WorldPosition), 0.05f);
        Screen.FitWindow(2000, 500);
        Assert.Equal(1920, Screen.Height);
    }

    [Fact]
    public void SortingOrdersSpanWorldAndCanvasAndWhatIsOffScreenIsNotDrawn()
    {
        Color[] colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        // Added first but sorted above the canvas at 5, so it must be drawn last.
        InScene(Square(colors[2]).Sorted(9));
        InScene(Kit.Canvas(5, Square(colors[0]), Square(colors[1])));
        // At a height of 50 it is far above the visible 6.4, and so must be missing from the
        // items.
        InScene(Square(Color.White).At(0, 50));

        Assert.Equal(colors, World.Draw().Items.ToArray().Select(item => item.Color));

        static Node Square(Color color) => new Node().Sized(2).With(new Solid { Color = color });
    }

    [Fact]
    public void WhatIsSwitchedOffOrParkedIsNotDrawnAndShowsAgainWhenItIsBack()
    {
        var (pool, stage) = (InScene(new Node()), InScene(new Node()));
        var piece = new Node().Sized(2).With(new Solid { Color = Color.White });
        var holder = new Node().With(piece);
        holder.Active = false;
        holder.SetParent(pool);
        Assert.Equal(0, Drawn());

        holder.SetParent(stage);
        holder.Active = true;
        Assert.Equal(1, Drawn());

        stage.Active = false;
        // Adds a component under an inactive ancestor. It must stay hidden now and be drawn with
        // the first one when the stage returns.
        piece.Add(new Solid { Color = Color.White });
        Assert.Equal(0, Drawn());
        stage.Active = true;
        Assert.Equal(2, Drawn());

        piece.Active = false;
        piece.SetParent(pool);
        piece.Active = true;
        // The piece now hangs in the pool, which is itself active, so both solids are drawn until
        // the pool is switched off.
        Assert.Equal(2, Drawn());
        pool.Active = false;
        Assert.Equal(0, Drawn());

        int Drawn() => World.Draw().Items.Length;
    }

    [Fact]
    public void AHiddenObjectThatIsAwaitedIsOnlyAnnouncedUntilItShowsAndTheExpectedSceneLastsUntilAChange()
    {
        Templates.Register(typeof(TreeTests).Assembly);
        var (shown, hidden) = (new Color(1, 0, 0), new Color(0, 1, 0, 0.5f));
        InScene(new Node().Sized(2).With(new Solid { Color = shown }));
        // Hidden in two ways, by opacity and by being inactive. Its announced colour must still be
        // the full one, not faded by the opacity of 0.
        var panel = InScene(new Node().Sized(2).With(new Solid { Color = hidden })).Do(node => node.Opacity = 0);
        panel.Active = false;
        Scene.Await(panel);
        Scene.Expect("Empty");

        var frame = World.Draw();
        Assert.Equal([shown], frame.Items.ToArray().Select(item => item.Color));
        Assert.Equal([hidden], frame.Upcoming.ToArray().Select(item => item.Color));
        Assert.Equal("Empty", frame.NextScene);

        (panel.Opacity, panel.Active) = (1, true);
        frame = World.Draw();
        Assert.Equal([shown, hidden], frame.Items.ToArray().Select(item => item.Color));
        Assert.True(frame.Upcoming.IsEmpty);

        Scene.Load("Empty");
        Run(2);
        frame = World.Draw();
        // The change has used up the expectation, and the awaited panel went with the old scene.
        Assert.Equal((null, "Empty"), (frame.NextScene, frame.Scene));
        Assert.True(frame.Upcoming.IsEmpty && frame.Items.IsEmpty);
    }

    [Fact]
    public void AnAwaitedTaskGoesOnInTheNextFrameOnTheMainThread()
    {
        var (main, resumedOn) = (Environment.CurrentManagedThreadId, 0);
        Ask().Forget();
        Assert.True(World.MainThread.WaitForTrackedWork(TimeSpan.FromSeconds(20)));
        // The work has ended, but what follows the await is queued for a frame and does not run on
        // the worker's thread.
        Assert.Equal(0, resumedOn);
        Run();
        Assert.Equal(main, resumedOn);

        async Task Ask()
        {
            await World.MainThread.Track(Task.Run(() => { }));
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void WaitingForTrackedWorkGivesUpOnTimeThoughOtherWorkKeepsEnding()
    {
        // This task never ends, so the wait below can finish only by running out of time.
        World.MainThread.Track(new TaskCompletionSource().Task);
        var (given, endedMeanwhile) = (false, 0);
        var ending = Task.Run(() =>
        {
            // Each end wakes the waiter; a patience counted from each wake-up would outlast all of them.
            for (var end = 0; end < 400_000 && !Volatile.Read(ref given); end++)
            {
                // Tracks work that has already ended, to wake the waiter again and again. The loop
                // has an upper bound, so the test ends even if the wait does not give up.
                World.MainThread.Track(Task.CompletedTask);
                Interlocked.Increment(ref endedMeanwhile);
                Thread.SpinWait(2_000);
            }
        });

        var ended = World.MainThread.WaitForTrackedWork(TimeSpan.FromSeconds(0.1));
        // Must be read before the flag is set, as the flag also ends the loop and would make the
        // two causes look alike.
        var outlasted = ending.IsCompleted;
        Volatile.Write(ref given, true);

        Assert.False(ended);
        Assert.False(outlasted, $"The wait outlasted {endedMeanwhile} ends of other work.");
    }

    /// <summary>
    /// Scene.Load("Empty") finds this by its template path once the assembly is registered, and
    /// gets a new bare node at each call.
    /// </summary>
    [Template(Scene.Folder + "Empty")]
    private static Node EmptyScene() => new();

    /// <summary>
    /// Writes a word for each life-cycle call into the list it is given, and lets a test act from
    /// within creation and destruction.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component
    {
        public bool Fails { get; init; }

        public Action<Probe>? Created { get; init; }

        public Action<Probe>? Destroyed { get; init; }

        protected override void OnCreated()
        {
            calls.Add("created");
            // Runs after the word is recorded, so whatever the callback sets off comes later in
            // the list.
            Created?.Invoke(this);
        }

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStarted() => calls.Add("started");

        /// <summary>
        /// The exception is thrown while the argument is worked out, so a failing probe records no
        /// "update".
        /// </summary>
        protected internal override void Update() => calls.Add(Fails ? throw new InvalidOperationException("on purpose") : "update");

        protected internal override void LateUpdate() => calls.Add("late");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed()
        {
            calls.Add("destroyed");
            Destroyed?.Invoke(this);
        }
    }
}
