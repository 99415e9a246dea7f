namespace Brenlo.CashSdk;

/// <summary>An envelope at the side of a level that pays a little cash when tapped, and comes back a few times.</summary>
public sealed class FloatRedEnvelope : Component
{
    private const int WindowSeconds = 10;
    private const int SortingOrder = 70;

    /// <summary>The most that it rises or sinks in a frame.</summary>
    private const float BobStep = 0.002f;

    /// <summary>The level times at which the windows begin in which it may come back.</summary>
    private static readonly IReadOnlyList<int> randomList = [10, 60, 110, 160];

    private Button button = null!;
    private Image picture = null!;
    private int currentIndex = -1;
    private float currentRandomTime;
    private float currentTime;
    private float runningTime;
    private bool stopFloating = true;
    private bool StopTiming;

    public static FloatRedEnvelope? Instance { get => field.OrNull(); private set; }

    /// <summary>The envelope is being pressed, so the touch is not an aim.</summary>
    public bool IsHitFloatRedEnvelope => (Input.Held || Input.Released) && Pointer.Selected == button;

    /// <summary>Puts an envelope at the right edge of the view, between the board and the buckets.</summary>
    public static void Create()
    {
        var perch = new Node("RedEnvelopePerch").FollowingCamera().Anchored(Anchor.BottomRight).At(-0.74f, 4.7f);
        perch.SetParent(null);
        Templates.Instantiate<FloatRedEnvelope>("Prefabs/RedEnvelope", perch).Init();
    }

    public void Delete()
    {
        StopTiming = true;
        Shrink().OnComplete(Node.Destroy);
    }

    protected override void Update()
    {
        if (StopTiming) return;
        currentTime += Time.Delta;
        if (!button.Enabled && currentRandomTime <= currentTime)
        {
            stopFloating = false;
            button.Enabled = true;
            Node.PopIn();
        }
        if (stopFloating) return;
        Node.Position += new Vector2(0, MathF.Sin(runningTime + Time.Delta) * BobStep);
        runningTime += 2 * Time.Delta;
    }

    private void Init()
    {
        Instance = this;
        if (GameEntry.buildType == BuildType.GoogleEN) picture.Picture = Util.GetResourcesSprite("Icon/redpig");
    }

    private void Collect()
    {
        Log.Info("Corvane = > 跳到普通奖励界面");
        var collected = ArchiveController.GetPigTimes();
        var luck = Rng.Range(0, 6);
        var cents = collected switch
        {
            < 2 => 30 + 3 * luck,
            < 20 => 10 + luck,
            _ => 1,
        };
        // Every envelope counts towards the smaller amounts of later ones, but one that the server surely did not pay.
        CommonRewardController.OnShowOnce(
            ClaimPurpose.Envelope, ZolvoAppCurrency.LocalZVD(cents), useUp: () => Saved.PigTimes.Add(1));
        RandomTime();
    }

    /// <summary>Hides until a random moment of the next window that has not passed; after the last, for good.</summary>
    private void RandomTime()
    {
        StopTiming = false;
        stopFloating = true;
        Shrink().OnComplete(() => Node.Position = Vector2.Zero);
        Recursive();
    }

    /// <summary>Picks a moment in the next window, and goes on to the one after if that moment has passed.</summary>
    private void Recursive()
    {
        if (++currentIndex >= randomList.Count)
        {
            StopTiming = true;
            return;
        }
        currentRandomTime = randomList[currentIndex] + Rng.Range(0, WindowSeconds);
        if (currentTime > currentRandomTime) Recursive();
        Log.Info($"currentRandomTime ==> {currentRandomTime} currentTime==> {currentTime}");
    }

    private Tween Shrink()
    {
        button.Enabled = false;
        Node.KillTweens();
        return Node.Tween().ScaleTo(0, 0.2f, Ease.InBack);
    }

    [Template("Prefabs/RedEnvelope")]
    private static Node Template(FloatRedEnvelope envelope) =>
        Group(Group(
                new Node().With(new Rig("Rigs/gift") { PixelsPerUnit = GameScene.PixelsPerUnit }),
                Sprite("Cash/envelope").Sized(0.58f).As(out envelope.picture)).Pulsing())
            .Sized(1).Sorted(SortingOrder).AsButton("RedEnvelope").OnTap(envelope.Collect).As(out envelope.button);
}
