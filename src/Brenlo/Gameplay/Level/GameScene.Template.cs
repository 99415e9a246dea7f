namespace Brenlo.Gameplay;

// The level scene: backdrop, board, what travels with the camera, and the bars over it all.
public sealed partial class GameScene
{
    /// <summary>Where the centre of a shot turns: a bubble's radius short of the screen's edge.</summary>
    private const float AimWall = 3.25f;

    /// <summary>Longer than any line cast, and than any bubble's fall.</summary>
    private const float WallLength = 240;

    private Scenery scenery = null!;
    private Node TopBorder = null!;
    private Node TopBorder2 = null!;
    private Node ceiling = null!;
    private Node moveCounter = null!;
    private Text moveText = null!;
    private Rig figure = null!;
    private Node downObject = null!;
    private Node swapArea = null!;
    private Node gameOverMove3 = null!;

    /// <summary>The shooter and the buckets, in world units.</summary>
    public Node DownObject => downObject;

    /// <summary>What a tap swaps the ready bubbles on.</summary>
    public Node SwapArea => swapArea;

    /// <summary>The elf beside the shooter, in world units.</summary>
    public Node GameOverMove3 => gameOverMove3;

    [Template(Scene.Folder + GameEntry.GameScene)]
    private static Node Template(GameScene scene)
    {
        var board = new GameManager();
        return Group(
            new Node("ResManage").With(new ResManage()),
            Scenery.Template(new Scenery()).As(out scene.scenery),
            Group(
                    GameControl.Template(new GameControl()),
                    new Node("-Box"),
                    new Node("-Ball"),
                    new Node("-Fall"),
                    new Node("-Remove"),
                    new Node("-Fly"),
                    new Node("-FX").Sorted(Depth.BoardEffect))
                .Named("Board").With(board),
            Ceiling(Layers.TopBorder).As(out scene.TopBorder),
            Beam().Scaled(1 / PixelsPerUnit).Sorted(Depth.BucketFront).As(out scene.ceiling),
            Group(
                    Wall(Layers.Border, -AimWall),
                    Wall(Layers.Border, AimWall),
                    Wall(Layers.Bumper, -GameManager.devWidth / 2),
                    Wall(Layers.Bumper, GameManager.devWidth / 2),
                    Ceiling(Layers.TopBorder2).As(out scene.TopBorder2),
                    BottomPanel(scene).As(out scene.downObject),
                    new Node("FXSkill4").Sorted(Depth.BoardEffect).As(out board.fxSkill4))
                .Named("View").FollowingCamera(),
            Hud(scene),
            GameGuid.Template(new GameGuid()),
            Templates.Build(nameof(WinPanelUI)),
            Templates.Build(nameof(LoseUI)));
    }

    /// <summary>A wall whose inner face is at <paramref name="x"/>.</summary>
    private static Node Wall(string layer, float x) =>
        new Node(layer).At(x + MathF.CopySign(1, x), 0).With(new BoxCollider(2, WallLength) { Layer = layer });

    /// <summary>A wall whose lower face is at its origin.</summary>
    private static Node Ceiling(string layer) =>
        new Node(layer).With(new Node().At(0, 1).With(new BoxCollider(2 * GameManager.devWidth, 2) { Layer = layer }));

    /// <summary>What the board hangs from. It slides behind the top bar as the intro ends.</summary>
    private static Node Beam() => new Node("Beam").With(Pic("Level/bar_bottom").Scaled(1, -0.7f).At(0, -116));

    /// <summary>From design pixels above the middle of the screen's bottom edge to the bottom panel's units.</summary>
    private static Vector2 OnPanel(float x, float y) => new Vector2(x, y) / PixelsPerUnit - new Vector2(0, PanelLift);

    /// <summary>The place of a waiting bubble, on a toadstool.</summary>
    private static Node Stand(int slot, float x, float y, bool isOpen) =>
        new Node($"-Ready{slot}Parent").At(OnPanel(x, y)).With(
            Pic("Level/stand").At(0, (345 - y) / PixelsPerUnit).Scaled(1 / PixelsPerUnit).Do(stand => stand.Active = isOpen));

    private static Node BottomPanel(GameScene scene) =>
        Group(
                Group(
                        Pic("Level/shooter_glow").At(0, 530).Pulsing(growth: 0.12f, seconds: 2),
                        Pic("Level/shooter").At(0, 445),
                        Pic("Level/swap").At(150, 520),
                        Group(Label(out scene.moveText, TextStyle.Number.Sized(66), 150)).At(0, 358).As(out scene.moveCounter))
                    .With(scene.Buckets.Zip([-450, -180, 180, 450], (bucket, x) => bucket.Template().At(x, 205)))
                    .At(OnPanel(0, 0)).Scaled(1 / PixelsPerUnit),
                Group(Figure("Rigs/elf").Scaled(0.5f / PixelsPerUnit).As(out scene.figure)).At(OnPanel(-345, 425))
                    .As(out scene.gameOverMove3),
                new Node("-Ready1Parent").At(OnPanel(0, 530)),
                Stand(2, 185, 410, isOpen: true),
                Stand(3, -175, 400, isOpen: false),
                new Node("ChangeBubble").At(OnPanel(0, 445))
                    .With(new BoxCollider(3.5f, 1.95f) { Layer = Layers.ChangeBubble, IsTrigger = true })
                    .With(new ReadyBubbleController())
                    .As(out scene.swapArea))
            .Named("DownObject").Sorted(Depth.Shooter);
}
