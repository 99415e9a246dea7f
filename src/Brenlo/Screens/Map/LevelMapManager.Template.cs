namespace Brenlo.Screens;

public sealed partial class LevelMapManager
{
    /// <summary>The room below the lowest level in view, which the play button takes.</summary>
    private const float Footing = 380;

    // Buttons and ornaments reach over the edges of their piece, so all scenery is drawn before any of them.
    private const int SceneryOrder = 0;
    private const int OrnamentOrder = 1;
    private const int HaloOrder = 2;
    private const int ButtonOrder = 3;
    private const int CurrentButtonOrder = 6;

    /// <summary>How far from the screen a piece's scenery is made ready, so that no frame has to wait for it.</summary>
    private const float Lookahead = 1200;

    /// <summary>How far a button's stars and marker, or an ornament, reach from it.</summary>
    private const float Reach = 200;

    /// <param name="sceneryHeight">How tall its scenery is, from <see cref="PiecePlan.Below"/> under its foot.</param>
    private static Node Piece(string name, PiecePlan plan, out float sceneryHeight)
    {
        var scenery = Pic($"Map/Pieces/{name}").Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).At(0, -plan.Below);
        scenery.Require<Image>().LoadsAhead = true;
        sceneryHeight = scenery.SizeDelta.Y;
        var ornaments = plan.Ornaments.Select(ornament => Placed(Figure(ornament.Rig), ornament.At));
        return Group(scenery.Sorted(SceneryOrder), Group(ornaments).Stretched().Sorted(OrnamentOrder))
            .Sized(Screen.Width, plan.Height).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom)
            .Sorted(ButtonOrder).Culled(MathF.Max(Lookahead, scenery.SizeDelta.Y - plan.Height));
    }

    private static Node Placed(Node node, float[] point) => node.Anchored(Anchor.Bottom).At(new Vector2(point)).Culled(Reach);

    private static Node ChestIcon() => Pic("Map/gift", 76).Named("Chest").At(66, -44);

    private static Node Marker() =>
        Group(Figure("Rigs/map_halo").Sorted(HaloOrder), Figure("Rigs/map_marker").Scaled(0.9f)).Named("Marker");
}
