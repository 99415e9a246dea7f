namespace Brenlo.Gameplay;

/// <summary>A cloud that drifts across the backdrop, and comes back as another.</summary>
public sealed class FlyingCloudScr(params string[] lstSprite) : Component
{
    private const float leftPos = -560;
    private const float rightPos = 560;

    /// <summary>These face to the right, so they are mirrored instead of scaled.</summary>
    private const string FacingPrefix = "cloud_mic_";

    /// <summary>The stretch at either end of the way over which it thins out.</summary>
    private const float FadeDistance = 140;

    private float moveSpeed;
    private bool isMoveToRight;

    protected override void OnStarted() => SetOut();

    protected override void Update()
    {
        Node.Position += new Vector2(isMoveToRight ? moveSpeed : -moveSpeed, 0) * Time.Delta;
        if (Node.Position.X is < leftPos or > rightPos) SetOut();
        Node.Opacity = MathF.Min(1, (rightPos - MathF.Abs(Node.Position.X)) / FadeDistance);
    }

    private void SetOut()
    {
        var img = Node.Require<Image>();
        var sprite = Rng.Pick(lstSprite);
        img.Picture = Resources.Picture("Level/" + sprite);
        img.SetNativeSize();
        isMoveToRight = Rng.Range(1, 1000) % 2 == 0;
        Node.Scale = sprite.StartsWith(FacingPrefix, StringComparison.Ordinal)
            ? new Vector2(isMoveToRight ? 1 : -1, 1)
            : new Vector2(Rng.Range(4, 10) / 10f);
        moveSpeed = 4 * Rng.Range(4, 10);
        Node.Position = Node.Position with { X = isMoveToRight ? leftPos : rightPos };
    }
}
