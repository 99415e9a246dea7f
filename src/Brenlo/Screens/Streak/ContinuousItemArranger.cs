namespace Brenlo.Screens;

/// <summary>Shows the win streak: a beacon burns for each win, above a bar that fills up to it.</summary>
public sealed partial class ContinuousItemArranger : Component
{
    private const float FillPerSecond = 0.5f;

    // By the length of the streak.
    private static readonly IReadOnlyList<float> mProgressAmount = [0, 1 / 3f, 2 / 3f, 1];
    private static readonly IReadOnlyList<float> mProgressIndicatorPos = [-300, -100, 100, 300];

    private readonly Node[] beacons = new Node[UserData.MaxStreak];
    private Image mProgress = null!;
    private Node mIndicator = null!;
    private Node mFxRect = null!;
    private Text countText = null!;

    /// <summary>The levels won in a row, up to <see cref="UserData.MaxStreak"/>.</summary>
    public static int gSequenceCount { get; set; }

    public void Init()
    {
        mProgress.FillAmount = 0;
        mFxRect.Position = mIndicator.Position = mIndicator.Position with { X = mProgressIndicatorPos[gSequenceCount] };
        mFxRect.Active = gSequenceCount > 0;
        countText.Value = $"{gSequenceCount}";
        foreach (var (index, beacon) in beacons.Index())
        {
            beacon.Active = index < gSequenceCount;
            beacon.PopIn(delay: mProgressAmount[index + 1] / FillPerSecond - Motions.PopSeconds);
        }
    }

    protected override void Update() =>
        mProgress.FillAmount = MathF.Min(mProgress.FillAmount + FillPerSecond * Time.Delta, mProgressAmount[gSequenceCount]);
}
