/*
 * Turns each rig animation or effect into one image of eight moments side by side. AddRigs and
 * AddEffects choose the subjects and work out how long each lasts; Film steps the shared world and
 * keeps what it draws; Arrange lays the frames out at one common zoom. Film keeps everything that
 * the world draws, so nothing else should be showing in it meanwhile.
 */
using Brenlo.Desktop;
using SkiaSharp;

namespace Brenlo.Tools.Gallery;

/// <summary>Films rig animations and effects, each as a strip of frames zoomed to all that it ever covers.</summary>
internal sealed class MotionStrips(GameWindow window, World world)
{
    /// <summary>
    /// Eight cells of 224 make a strip 1792 pixels wide.
    /// </summary>
    public const int Width = Frames * Cell;

    private const int Frames = 8;
    private const int Cell = 224;
    /// <summary>
    /// Stands in for the length of particles that have no finite one.
    /// </summary>
    private const float EndlessSeconds = 2;
    private const float LargestZoom = 2;

    /// <summary>Filmed small, so that nothing is lost beyond the edges of the screen.</summary>
    private const float FilmingScale = 0.25f;

    private static readonly Color[] Backgrounds = [Framing.Background, Color.Hex(0x4476c4)];
    private static readonly TextStyle NoteStyle = new(15, new Color(1, 1, 1, 0.8f)) { Align = TextAlign.Left };

    public void AddRigs(Album album, Predicate<string> wanted)
    {
        foreach (var path in Resources.List("Rigs/", ".json"))
        {
            foreach (var animation in Resources.Rig(path)?.Animations.Values ?? [])
            {
                var name = $"{path} {animation.Name}";
                if (!wanted(name)) continue;
                var node = new Node().With(new Rig(path)).As(out Rig rig);
                // Playing is passed as an action because Film must put the node on its canvas
                // before the animation begins.
                album.Add(name, Film(node, animation.Duration, () => rig.Play(animation.Name)));
            }
        }
    }

    public void AddEffects(Album album, Predicate<string> wanted)
    {
        foreach (var path in Resources.List("FX/", ".json"))
        {
            if (wanted(path) && Resources.Effect(path) is { } effect)
                album.Add(path, Film(Effect.Build(path), SecondsOf(effect)));
        }
    }

    /// <summary>
    /// The longer of animation and particles, so that neither is cut off. A missing animation
    /// counts as 0: one of 1.2 s with endless particles gives 2 s.
    /// </summary>
    private static float SecondsOf(EffectData effect)
    {
        var rig = effect.Rig is null ? null : Resources.Rig(effect.Rig);
        var animation = rig?.Animations.GetValueOrDefault(effect.Animation ?? rig.DefaultAnimation ?? "");
        var particles = float.IsFinite(effect.ParticleSeconds) ? effect.ParticleSeconds : EndlessSeconds;
        return Math.Max(animation?.Duration ?? 0, particles);
    }

    private SKBitmap Film(Node subject, float seconds, Action? begin = null)
    {
        var stage = new Node().AsCanvas().With(subject.Scaled(FilmingScale));
        stage.SetParent(null);
        begin?.Invoke();

        var start = Time.Now;
        var frames = new List<Frame>();
        for (var index = 0; index < Frames; index++)
        {
            // Steps at least once per frame, then on to 0.4 of the way through the frame's share
            // of the time. For 2 s the frames fall at or just after 0.1, 0.35 and so on to 1.85 s.
            // A length of 0 still gives eight frames, one step apart.
            do world.Step();
            while (Time.Now - start < seconds * (index + 0.4f) / Frames);
            // The items are copied into an array, since they are used only after the world has
            // moved on.
            frames.Add(new Frame(Time.Now - start, world.Draw().Items.ToArray()));
        }
        // Takes the subject out of the world, so that it does not show in the next strip.
        stage.Destroy();
        return window.Capture([.. Arrange(frames)], new Letterbox(new Vector2(Width, Cell), new PixelSize(Width, Cell)));
    }

    private static IEnumerable<DrawItem> Arrange(List<Frame> frames)
    {
        // The area is taken over all frames together, so the subject keeps its scale and place
        // from cell to cell.
        var covered = Framing.Covered(frames.SelectMany(frame => frame.Items));
        // Fits the longer side to the cell, but never beyond twice the natural size, which is 8
        // after filming at a quarter. An area 56 wide and 40 high gets 224 / 56 = 4.
        var zoom = Math.Min(LargestZoom / FilmingScale, Cell / Math.Max(covered.Width, covered.Height));
        foreach (var (index, frame) in frames.Index())
        {
            var cell = new Rect(index * Cell, 0, (index + 1) * Cell, Cell);
            yield return Framing.Fill(cell, Backgrounds[index % Backgrounds.Length]);
            foreach (var item in Framing.Zoomed(frame.Items, covered.Center, zoom, cell)) yield return item;

            var note = new Rect(cell.Min.X + 4, 0, cell.Max.X, 20);
            // Dividing by both scales gives the cell's width at natural size: at zoom 4, 224 / 4 /
            // 0.25 = 224 px. It is the same for the whole strip, so only the first note has it.
            var words = $"{frame.Seconds:0.00} s" + (index == 0 ? $", {Cell / zoom / FilmingScale:0} px across" : "");
            yield return Framing.Fill(note, Color.White) with { Text = new TextBlock(words, NoteStyle, note.Size) };
        }
    }

    private sealed record Frame(double Seconds, DrawItem[] Items);
}
