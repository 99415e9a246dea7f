namespace Brenlo.Gameplay;

public sealed partial class FZDownBorder
{
    // In design pixels from the bucket's centre.
    private const float MouthHeight = 50;
    private const float RimOffset = 72;
    private const float RimRadius = 6;

    /// <summary>The radius of the round window in which the charge rises.</summary>
    private const float LiquidRadius = 43;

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

    public Button SkillButton => button;

    /// <summary>Bubbles fall between the picture of the whole pot and that of its front.</summary>
    internal Node Template()
    {
        var inside = new BoxCollider(90, 40) { IsTrigger = true };
        inside.Entered += Catch;
        return Group(
                Fx("FX/FZ/full_glow").Scaled(1.5f).Hidden().As(out jinengLight),
                Pic($"Level/bucket_{index}").AsButton($"FZ{index}").OnTap(UseSkill).As(out button).With(
                    Pic($"Level/bucket_front_{index}").Sorted(Depth.BucketFront).With(
                        Pic($"Level/bucket_brim_{index}").Hidden().As(out brim),
                        // A window in the pot, in which the charge rises like a liquid under the skill's mark.
                        Pic($"Level/bucket_skill_{index}").At(0, -12).Hidden().As(out skill).With(
                            Gauge.Picture($"Level/bucket_gauge_{index}", FillMethod.Vertical, out var skillImg),
                            Pic("Level/bucket_surface").Hidden().As(out surface),
                            Pic($"Level/bucket_emblem_{index}")))),
                Fx("FX/FZ/full_sparks").At(0, MouthHeight).Scaled(1.5f).Sorted(Depth.BoardEffect).Hidden().As(out parLizi),
                Group().At(0, MouthHeight).Scaled(GameScene.PixelsPerUnit).Sorted(Depth.BoardEffect).As(out FXParent),
                Side(-RimOffset),
                Side(RimOffset),
                new Node("Catch").At(0, -62).With(inside))
            .Named($"Bucket{index}").With(this)
            .Do(_ => gauge = new Gauge(fzMaxScore, skillImg) { Shown = ShowLevel });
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
