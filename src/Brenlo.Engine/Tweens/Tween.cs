namespace Brenlo.Engine;

/// <summary>
/// A timeline of motions on one node, in game time. Motions run side by side until <see cref="Then"/> or <see cref="Delay"/>,
/// and each starts from wherever the node is when its turn comes. A tween dies with its node.
/// </summary>
public sealed class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly List<Tween> Running = [];

    private readonly List<Motion> motions = new(2);
    private readonly Node node;
    private readonly int generation;
    private Action? completed;
    private float cursor;
    private float length;
    private float elapsed;
    private bool loops;
    private bool ended;

    internal Tween(Node node)
    {
        this.node = node;
        generation = node.TweenGeneration;
        Running.Add(this);
    }

    public bool IsRunning => !ended && !node.IsDestroyed && generation == node.TweenGeneration;

    /// <summary>Moves <see cref="Node.Position"/>.</summary>
    public Tween MoveTo(Vector2 position, float seconds, Ease ease = DefaultEase) =>
        Between(() => node.Position, position, value => node.Position = value, seconds, ease);

    public Tween MoveTo(float x, float y, float seconds, Ease ease = DefaultEase) => MoveTo(new Vector2(x, y), seconds, ease);

    public Tween MoveBy(float x, float y, float seconds, Ease ease = DefaultEase) => Add(seconds, ease, () =>
    {
        var from = node.Position;
        return progress => node.Position = from + new Vector2(x, y) * progress;
    });

    public Tween MoveToWorld(Vector2 position, float seconds, Ease ease = DefaultEase) =>
        Between(() => node.WorldPosition, position, value => node.WorldPosition = value, seconds, ease);

    public Tween ScaleTo(float scale, float seconds, Ease ease = DefaultEase) => ScaleTo(new Vector2(scale), seconds, ease);

    public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = DefaultEase) =>
        Between(() => node.Scale, scale, value => node.Scale = value, seconds, ease);

    /// <summary>Turns the whole way to the angle: from 0 to 720 is two turns.</summary>
    public Tween RotateTo(float degrees, float seconds, Ease ease = DefaultEase) =>
        Between(() => new Vector2(node.Rotation), new Vector2(degrees), value => node.Rotation = value.X, seconds, ease);

    /// <summary>Fades the node and all below it.</summary>
    public Tween FadeTo(float opacity, float seconds, Ease ease = DefaultEase) =>
        Between(() => new Vector2(node.Opacity), new Vector2(opacity), value => node.Opacity = value.X, seconds, ease);

    /// <summary>Hands a running value to <paramref name="show"/>, for counters and bars.</summary>
    public Tween Count(float from, float to, float seconds, Action<float> show, Ease ease = DefaultEase) =>
        Between(() => new Vector2(from), new Vector2(to), value => show(value.X), seconds, ease);

    /// <summary>Travels from where the node is through points in its parent's coordinates.</summary>
    public Tween Along(IReadOnlyList<Vector2> points, PathType type, float seconds, Ease ease = DefaultEase) =>
        Travel(() => node.LocalPosition, [.. points], type, value => node.LocalPosition = value, seconds, ease);

    public Tween AlongWorld(IReadOnlyList<Vector2> points, PathType type, float seconds, Ease ease = DefaultEase) =>
        Travel(() => node.WorldPosition, [.. points], type, value => node.WorldPosition = value, seconds, ease);

    /// <summary>What follows starts when all before it has ended.</summary>
    public Tween Then() => Delay(0);

    /// <summary>What follows starts that long after all before it has ended.</summary>
    public Tween Delay(float seconds)
    {
        cursor = length += seconds;
        return this;
    }

    /// <summary>Calls back when all before it has ended.</summary>
    public Tween Call(Action action) => Then().Add(0, Ease.Linear, () => _ => action());

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Repeats for ever, resting while the node is inactive.</summary>
    public Tween Loop()
    {
        loops = true;
        return this;
    }

    /// <summary>Ends the tween where it is, without its callbacks.</summary>
    public void Kill() => ended = true;

    internal static void Reset() => Running.Clear();

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (tween.IsRunning && (!tween.loops || tween.node.IsActiveInScene)) Log.Guard(tween, static self => self.Advance());
        }
        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    private Tween Between(Func<Vector2> read, Vector2 to, Action<Vector2> write, float seconds, Ease ease) =>
        Add(seconds, ease, () =>
        {
            var from = read();
            return progress => write(Vector2.Lerp(from, to, progress));
        });

    private Tween Travel(Func<Vector2> read, Vector2[] points, PathType type, Action<Vector2> write, float seconds, Ease ease) =>
        Add(seconds, ease, () =>
        {
            var route = new Route(read(), points, type);
            return progress => write(route.At(progress));
        });

    private Tween Add(float seconds, Ease ease, Func<Action<float>> begin)
    {
        motions.Add(new Motion(cursor, seconds, ease, begin));
        length = MathF.Max(length, cursor + seconds);
        return this;
    }

    private void Advance()
    {
        elapsed += Time.Delta;
        for (var i = 0; i < motions.Count && IsRunning; i++) motions[i].Seek(elapsed);
        if (!IsRunning || elapsed + Time.Tolerance < length) return;

        if (loops)
        {
            elapsed -= length;
            foreach (var motion in motions) motion.Rewind();
            return;
        }
        ended = true;
        completed?.Invoke();
    }

    /// <param name="begin">
    /// Reads where the motion starts from, and answers with the function that shows a progress. A loop keeps the first.
    /// </param>
    private sealed class Motion(float start, float seconds, Ease ease, Func<Action<float>> begin)
    {
        private Action<float>? show;
        private bool done;

        public void Rewind() => done = false;

        public void Seek(float time)
        {
            if (done || time + Time.Tolerance < start) return;
            done = time + Time.Tolerance >= start + seconds;
            (show ??= begin())(done ? 1 : ease.At(MathF.Max(time - start, 0) / seconds));
        }
    }
}
