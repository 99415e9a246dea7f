namespace Brenlo.Gameplay;

public sealed partial class FZDownBorder
{
    // In design pixels from the bucket's centre.
    private const float MouthHeight = 50;
    private const float RimOffset = 72;
    private const float RimRadius = 6;

    /// <summary>The radius of the round window in which the charge rises.</summary>
    private const float LiquidRadius = 43;

    /// <summary>The outer pots' note leans towards the middle, so that it stays on the screen.</summary>
    private const float NoteLean = 150;

    /// <summary>How a pot that the level does not use is dimmed.</summary>
    private static readonly Color Unused = new(0.55f, 0.55f, 0.62f);

    private Gauge gauge = null!;

    /// <summary>The emblem and its ring, on a bucket that offers its skill.</summary>
    private Node skill = null!;

    /// <summary>Holds the catch effects, in world units.</summary>
    private Node FXParent = null!;

    /// <summary>The glow and the sparks of a full bucket.</summary>
    private Node jinengLight = null!, parLizi = null!;

    /// <summary>The charge welling over the rim of a full bucket.</summary>
    private Node brim = null!;

    /// <summary>The shine on the charge's level, as wide as the window is there.</summary>
    private Node surface = null!;

    private Button button = null!;

    /// <summary>The pot's body and its front, which are dimmed on a level that does not use it.</summary>
    private Image body = null!, front = null!;

    /// <summary>The lock on a pot that the level does not use, and the note that a tap on it brings up.</summary>
    private Node locked = null!, note = null!;

    public Button SkillButton => button;

    /// <summary>Bubbles fall between the picture of the whole pot and that of its front.</summary>
    internal Node Template()
    {
        var inside = new BoxCollider(90, 40) { IsTrigger = true };
        inside.Entered += Catch;
        return Group(
                Fx("FX/FZ/full_glow").Scaled(1.5f).Hidden().As(out jinengLight),
                Pic($"Level/bucket_{index}").As(out body).AsButton($"FZ{index}").OnTap(UseSkill).As(out button).With(
                    Pic($"Level/bucket_front_{index}").As(out front).Sorted(Depth.BucketFront).With(
                        Pic($"Level/bucket_brim_{index}").Hidden().As(out brim),
                        Pic("Icon/lock", 78).At(0, 20).Hidden().As(out locked),
                        // A window in the pot, in which the charge rises like a liquid under the skill's mark, and a
                        // ring of four quarters round it, which can be read at a glance on the smallest screen.
                        Pic($"Level/bucket_skill_{index}").At(0, -12).Hidden().As(out skill).With(
                            Pic("Level/bucket_ring_track"),
                            Gauge.Picture($"Level/bucket_ring_{index}", FillMethod.Radial, out var ring),
                            Gauge.Picture($"Level/bucket_gauge_{index}", FillMethod.Vertical, out var skillImg),
                            Pic("Level/bucket_surface").Hidden().As(out surface),
                            Pic($"Level/bucket_emblem_{index}")))),
                Label(Phrases.Get("windows/pot_unused"), TextStyle.Outlined(56, Ink.Plum).Wrapped, 380, 150)
                    .At(index switch { 1 => NoteLean, 4 => -NoteLean, _ => 0 }, NoteY).Sorted(Depth.Praise).Hidden().As(out note),
                Fx("FX/FZ/full_sparks").At(0, MouthHeight).Scaled(1.5f).Sorted(Depth.BoardEffect).Hidden().As(out parLizi),
                Group().At(0, MouthHeight).Scaled(GameScene.PixelsPerUnit).Sorted(Depth.BoardEffect).As(out FXParent),
                Side(-RimOffset),
                Side(RimOffset),
                new Node("Catch").At(0, -62).With(inside))
            .Named($"Bucket{index}").With(this)
            .Do(_ => gauge = new Gauge(fzMaxScore, skillImg, ring) { Shown = ShowLevel });
    }

    private void ShowLevel(float share)
    {
        var height = (2 * share - 1) * LiquidRadius;
        surface.Active = share is > 0 and < 1;
        surface.Position = new Vector2(0, height);
        surface.Scale = new Vector2(MathF.Sqrt(MathF.Max(0, 1 - height * height / (LiquidRadius * LiquidRadius))), 1);
    }

    /// <summary>A wall with a round top, on which nothing can come to rest.</summary>
    private static Node Side(float x) =>
        new Node("Rim").At(x, MouthHeight).With(new CircleCollider(RimRadius) { Layer = Layers.Bumper })
            .With(new Node().At(0, -60).With(new BoxCollider(RimRadius, 110) { Layer = Layers.Bumper }));
}
