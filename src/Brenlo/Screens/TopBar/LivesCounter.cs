namespace Brenlo.Screens;

/// <summary>The player's lives on the top bar.</summary>
internal sealed class LivesCounter : Component
{
    /// <summary>Lives come back and unlimited lives run out with no event, so the counter keeps looking.</summary>
    private const float LookSeconds = 0.2f;

    private Text count = null!;

    public static Node Create()
    {
        var self = new LivesCounter();
        return Counter("Icon/heart", out self.count, 200).With(self);
    }

    protected override void OnEnabled() => StartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            count.Value = UserData.Instance.getLoveInfinite() > 0 ? "∞" : $"{UserData.Instance.GetUserLoveCount()}";
            yield return Wait.Seconds(LookSeconds);
        }
    }
}
