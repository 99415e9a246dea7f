namespace Brenlo.Tools.Driving;

// What the player sees, and waiting for it.
public partial class GameDriver
{
    /// <summary>Long enough for any window to slide in, or any popup to grow.</summary>
    private const float ArrivalSeconds = 0.5f;

    /// <summary>A window that has no button and stays this long is waiting for a tap anywhere.</summary>
    private const float LingeringSeconds = 6;

    /// <summary>The class names of the open windows and showing popups, from back to front.</summary>
    public IReadOnlyList<string> Windows => [.. Popups().Select(popup => popup.GetType().Name)];

    /// <summary>The scene and its windows, for a message.</summary>
    public string Showing => $"showing: {string.Join(", ", [Scene.Name, .. Windows])}";

    /// <summary>The texts on the screen, from back to front.</summary>
    public IReadOnlyList<string> Texts =>
    [
        .. View.Collect().ToArray()
            .Where(sight => sight.Opacity > 0 && IsInView(sight))
            .Select(sight => sight.Node.Get<Text>() is { Enabled: true, Color.A: > 0 } text ? text.Value : "")
            .Where(text => text != ""),
    ];

    /// <summary>The names of the buttons that a tap can reach now.</summary>
    public IReadOnlyList<string> Buttons =>
        [.. ReachableButtons().Select(button => button.Node.Name).Where(name => name != "").Distinct()];

    /// <summary>Runs until that scene is loaded, or that window or object shows and has arrived.</summary>
    public void Until(string name)
    {
        Until(() => Scene.Name == name || (!Scene.IsChanging && (Windows.Contains(name) || FindShown(name) != null)), name);
        if (Scene.Name != name) Wait(ArrivalSeconds);
    }

    /// <summary>Runs until the level takes input, a window or popup waits for the player, or the map shows.</summary>
    public void Settle()
    {
        List<Component> shown = [];
        var (shownSince, offeredSince) = (0d, 0d);
        Step();
        Until(IsSettled, "the game to settle");

        bool IsSettled()
        {
            if (Scene.IsChanging) return false;
            var popups = Popups();
            if (!popups.SequenceEqual(shown)) (shown, shownSince, offeredSince) = (popups, Time.Now, Time.Now);
            if (popups.Count == 0) return Scene.Name == GameEntry.LevelScene || LevelTakesInput;

            if (popups.Exists(popup => ((IPopup)popup).IsBusy)) (shownSince, offeredSince) = (Time.Now, Time.Now);
            var offersButton = ReachableButtons().Any(button => button.Node.GetInParents<IPopup>() != null);
            if (!offersButton || popups.Exists(IsSliding)) offeredSince = Time.Now;
            return Time.Now - offeredSince >= ArrivalSeconds || Time.Now - shownSince >= LingeringSeconds;
        }

        static bool IsSliding(Component popup) =>
            popup is UIWindowBase { windowStatus: WindowStatus.OpenAnim or WindowStatus.CloseAnim };
    }

    /// <summary>Popups are canvases or lie just below one, so the board and the map's pieces need not be searched.</summary>
    private static List<Component> Popups()
    {
        const int Depth = 4;
        List<(Component Popup, int Order)> found = [];
        Search(Scene.Root, Depth, order: 0);
        return [.. found.OrderBy(entry => entry.Order).Select(entry => entry.Popup)];

        void Search(Node node, int depth, int order)
        {
            const int Crowd = 40;
            order = node.SortingOrder ?? order;
            if (node.Get<IPopup>() is Component { IsRunning: true } popup) found.Add((popup, order));
            if (depth == 0 || (node.Children.Count > Crowd && node != Scene.Root)) return;
            for (var i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i].Active) Search(node.Children[i], depth - 1, order);
            }
        }
    }

    private static bool IsInView(Sight sight) => sight.Bounds is { Width: > 0, Height: > 0 };

    /// <summary>The buttons that take taps, from back to front, each with a point at which nothing covers it.</summary>
    internal static List<(Node Node, Vector2 Point)> ReachableButtons()
    {
        Vector2[] tries = [Anchor.Center, new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];
        var targets = Array.FindAll(
            View.Collect().ToArray(), sight => sight.Node.Get<PointerTarget>() is { Enabled: true } && IsInView(sight));
        return
        [
            .. targets
                .Where(sight => sight.Node.Get<PointerTarget>() is Button { Interactable: true } or InputField)
                .SelectMany(sight => tries.Select(sight.Bounds.At)
                    .Where(point => Array.FindLast(targets, target => target.Contains(point)).Node == sight.Node)
                    .Take(1)
                    .Select(point => (sight.Node, point))),
        ];
    }

    private static Node? FindShown(string path) =>
        Scene.Root.FindFirst(node => node.IsActiveInScene && IsAt(node, path) && Screen.Rect.Contains(MiddleOf(node)));

    private static Vector2 MiddleOf(Node node) => Camera.WorldToScreen(node.ToWorld(node.Rect.Center));

    /// <summary>Whether a node is "Name" or "Ancestor/Name". The class of a component serves as a name too.</summary>
    private static bool IsAt(Node node, string path)
    {
        var slash = path.LastIndexOf('/');
        if (!IsCalled(node, path.AsSpan(slash + 1))) return false;
        if (slash < 0) return true;
        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (IsAt(above, path[..slash])) return true;
        }
        return false;
    }

    private static bool IsCalled(Node node, ReadOnlySpan<char> name)
    {
        foreach (var component in node.Components)
        {
            if (name.SequenceEqual(component.GetType().Name)) return true;
        }
        return name.SequenceEqual(node.Name);
    }
}
