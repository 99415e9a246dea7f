namespace Brenlo.Gameplay;

/// <summary>A charge, and the images that show how full it is.</summary>
internal sealed class Gauge(float fzMaxScore, params Image[] images)
{
    /// <summary>How long the images take from empty to full.</summary>
    private const float SweepSeconds = 0.5f;

    private float fzScore;
    private Tween? sweep;

    public bool IsFull => fzScore >= fzMaxScore;

    /// <summary>Hears the share that the images show, whenever it changes.</summary>
    public Action<float>? Shown { get; init; }

    /// <summary>An image for a gauge, empty as yet.</summary>
    public static Node Picture(string path, FillMethod method, out Image image)
    {
        var node = Pic(path).As(out image);
        image.FillMethod = method;
        image.FillAmount = 0;
        return node;
    }

    public void Add(float amount)
    {
        fzScore = MathF.Min(fzScore + amount, fzMaxScore);
        sweep?.Kill();
        Show(fzScore / fzMaxScore);
    }

    public void Fill() => SweepTo(1);

    public void Drain() => SweepTo(0);

    private void SweepTo(float share)
    {
        fzScore = share * fzMaxScore;
        sweep?.Kill();
        var from = images[0].FillAmount;
        sweep = images[0].Node.Tween().Count(from, share, SweepSeconds * MathF.Abs(share - from), Show, Ease.Linear);
    }

    private void Show(float share)
    {
        foreach (var image in images) image.FillAmount = share;
        Shown?.Invoke(share);
    }
}
