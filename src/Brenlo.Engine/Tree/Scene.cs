namespace Brenlo.Engine;

/// <summary>The tree that is being played, and the change from one scene to the next.</summary>
public static class Scene
{
    /// <summary>A scene is the template of its name in this folder.</summary>
    public const string Folder = "Scenes/";

    /// <summary>Half a second: work between scenes that takes longer holds the game no longer.</summary>
    public const int MostFramesBetween = Time.FrameRate / 2;

    private static readonly Queue<Component> Unstarted = new();
    private static readonly Queue<Action> Deferred = new();
    private static readonly List<Node> Awaited = [];
    private static readonly List<Func<Task>> Between = [];
    private static string? requested;

    /// <summary>What the next scene waits for once the old one is gone; none while a scene stands.</summary>
    private static Task? leaving;

    private static int framesBetween;

    [SetByWorld]
    public static Node Root { get; private set; } = Node.NewRoot();

    /// <summary>The scene that stands; empty between two scenes.</summary>
    public static string Name { get; private set; } = "";

    /// <summary>
    /// How many scenes have been built. A scene built again in place of itself, as the map is when it is opened from the
    /// map, has the same name and is another scene.
    /// </summary>
    public static int Built { get; private set; }

    /// <summary>The scene that is likely to follow this one, whose pictures the platform may get ready; none after a change.</summary>
    public static string? Expected { get; private set; }

    /// <summary>Whether another scene takes this one's place at the end of the frame, or the next one is yet to be built.</summary>
    public static bool IsChanging => requested != null;

    /// <summary>
    /// Whether the old scene is gone and the next one not yet built. Meanwhile the screen goes on showing the old scene's
    /// last frame, and only what is kept across scenes updates.
    /// </summary>
    public static bool IsBetween => leaving != null;

    /// <summary>Raised just before the old scene's objects are destroyed.</summary>
    public static event Action? Unloading;

    /// <summary>Raised when a scene is named as the one likely to come next.</summary>
    public static event Action<string>? Expecting;

    internal static UpdateList Updates { get; } = new(1, nameof(Component.Update), component => component.Update());

    internal static UpdateList LateUpdates { get; } = new(2, nameof(Component.LateUpdate), component => component.LateUpdate());

    /// <summary>
    /// At the end of the frame, destroys all that is not kept across scenes and builds the named scene: at once, or once the
    /// work asked for between scenes has ended.
    /// </summary>
    public static void Load(string name) => requested = name;

    /// <summary>
    /// Has work start once, at the next change of scene, after the old scene's objects are destroyed; the next scene is
    /// built at the end of the first frame in which the work has ended, or after <see cref="MostFramesBetween"/> frames if
    /// it has not. The same work asked for twice runs once.
    /// </summary>
    /// <param name="start">Starts the work; the task that it returns ends with the work.</param>
    public static void BetweenScenes(Func<Task> start)
    {
        if (!Between.Contains(start)) Between.Add(start);
    }

    /// <summary>Hidden objects whose pictures are made ready before they show.</summary>
    internal static List<Node> AwaitedNodes
    {
        get
        {
            Awaited.RemoveAll(node => node.IsDestroyed);
            return Awaited;
        }
    }

    /// <summary>
    /// Has the platform get a hidden object's pictures ready while it waits to be shown, wherever it is parked, until the
    /// scene changes or the object is destroyed.
    /// </summary>
    public static void Await(Node node)
    {
        if (!Awaited.Contains(node)) Awaited.Add(node);
    }

    /// <summary>Says which scene is likely to come next, until the next change of scene.</summary>
    public static void Expect(string name)
    {
        Expected = name;

        // The one who names it goes on, whatever a listener does.
        Log.Guard(name, static expected => Expecting?.Invoke(expected));
    }

    /// <summary>The first active object of that name.</summary>
    public static Node? Find(string name) => Root.FindFirst(node => node.Name == name && node.IsActiveInScene);

    /// <summary>The first component of that type, active or not.</summary>
    public static T? Find<T>() where T : class => Root.GetInChildren<T>();

    /// <summary>Makes an object that carries one component and survives scene changes.</summary>
    public static T AddPersistent<T>(string name) where T : Component, new() => new Node(name).KeepAcrossScenes().Add<T>();

    internal static void Reset()
    {
        Unstarted.Clear();
        Deferred.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        Root = Node.NewRoot();
        Name = "";
        Built = 0;
        Expected = null;
        Awaited.Clear();
        Between.Clear();
        requested = null;
        leaving = null;
        framesBetween = 0;
        Unloading = null;
        Expecting = null;
        Camera.Reset();
    }

    internal static void StartSoon(Component component) => Unstarted.Enqueue(component);

    internal static void AtEndOfFrame(Action action) => Deferred.Enqueue(action);

    internal static void StartComponents()
    {
        while (Unstarted.TryDequeue(out var component)) component.Start();
    }

    internal static void EndFrame()
    {
        RunDeferred();
        if (requested is { } name) Change(name);

        // A new object is never drawn before it has started.
        StartComponents();
        RunDeferred();
    }

    private static void RunDeferred()
    {
        while (Deferred.TryDequeue(out var action)) action();
    }

    private static void Change(string name)
    {
        leaving ??= Leave();
        if (!leaving.IsCompleted && ++framesBetween < MostFramesBetween) return;
        Enter(name);
    }

    private static Task Leave()
    {
        Log.Guard(Unloading);

        // Looked for afresh each time: the callbacks of one that dies may rescue another, or make a new one.
        while (Root.Children.FirstOrDefault(node => !node.SurvivesScenes) is { } doomed) doomed.DestroyNow();

        // The camera is kept, but its moves were the old scene's: one that ended meanwhile would act on a scene not there.
        Camera.Node.KillTweens();
        var work = new List<Task>(Between.Count);
        foreach (var start in Between) Log.Guard(() => work.Add(start()));
        Between.Clear();

        // No scene is there to act on, whatever shows meanwhile.
        Name = "";
        Expected = null;
        Awaited.Clear();
        framesBetween = 0;
        var all = Task.WhenAll(work);

        // A driver on a virtual clock waits for it between two frames, so that a driven run builds the next scene one frame
        // after the old one went, whatever the work's pace.
        return all.IsCompleted ? all : World.Current.MainThread.Track(all);
    }

    /// <remarks>
    /// What was made meanwhile, such as a message that an answer from another thread put up, stays for the next scene, as
    /// it would have had it come a frame later.
    /// </remarks>
    private static void Enter(string name)
    {
        Name = name;
        Built++;
        leaving = null;
        requested = null;
        Screen.Release();
        Camera.Rewind();
        Log.Guard(() => Templates.Instantiate(Folder + name));
    }
}
