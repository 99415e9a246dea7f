namespace Brenlo.Gameplay;

/// <summary>The backdrop of the level's place on the map, and the petals, fireflies or snow that drift through it.</summary>
public sealed class Scenery : Component
{
    private Image srCurrentMapPlay = null!;
    private Node sky = null!;

    internal static Node Template(Scenery scenery) =>
        Canvas(Depth.Backdrop,
                Pic(null, Screen.Width, Screen.MaxHeight).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom)
                    .As(out scenery.srCurrentMapPlay),
                Group(
                        Cloud(1030, "cloud_1", "cloud_2", "cloud_3"),
                        Cloud(940, "cloud_mic_1", "cloud_mic_2"),
                        Cloud(1220, "cloud_1", "cloud_2", "cloud_3"),
                        Cloud(1450, "cloud_1", "cloud_2", "cloud_3"))
                    .Stretched().As(out scenery.sky))
            .Named("Backdrop").With(scenery);

    /// <summary>Shows the scenery of the place on the map where <paramref name="level"/> lies.</summary>
    public void Show(int level)
    {
        var scenery = MapRoute.SceneryOf(level);
        srCurrentMapPlay.Picture = Resources.Picture("Level/backdrop_" + scenery);
        srCurrentMapPlay.Node.With(Fx("FX/Scenery/" + scenery).Anchored(Anchor.Bottom));

        // Among the trees there is no sky for clouds to cross.
        sky.Opacity = scenery == "forest" ? 0 : 1;
    }

    /// <summary>Shows a chapter's picture of the map behind the board instead.</summary>
    public void ShowMap(Picture? picture) => srCurrentMapPlay.Picture = picture;

    private static Node Cloud(float height, params string[] pictures) =>
        new Node("Cloud").Anchored(Anchor.Bottom).At(0, height).With(new Image()).With(new FlyingCloudScr(pictures));
}
