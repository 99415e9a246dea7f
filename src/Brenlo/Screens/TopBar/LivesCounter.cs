namespace Brenlo.Screens;

/// <summary>The player's lives on the top bar, or how long unlimited lives last.</summary>
internal sealed class LivesCounter : Component
{
    /// <summary>Lives come back and unlimited lives run out with no event, so the counter keeps looking.</summary>
    private const float LookSeconds = 0.2f;

    private const int Hour = 3600;

    private Text count = null!;
    private Image icon = null!;

    public static Node Create()
    {
        var self = new LivesCounter();
        return Counter("Icon/heart", out self.count, 200).Do(counter => counter.Find("Icon")!.As(out self.icon)).With(self);
    }

    /// <summary>Lives beyond the usual most, which a prize can give, show as what is over it: "5+1".</summary>
    public static string Count(int lives) =>
        lives > UserData.iLoveMaxAll ? $"{UserData.iLoveMaxAll}+{lives - UserData.iLoveMaxAll}" : $"{lives}";

    /// <summary>How long unlimited lives still run, to the second.</summary>
    public static string TimeLeft(int seconds) => seconds >= Hour ? Countdown.Hours(seconds) : Countdown.Minutes(seconds);

    protected override void OnEnabled() => StartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            var unlimited = UserData.Instance.getLoveInfinite();
            icon.Picture = Resources.Picture(unlimited > 0 ? "Icon/heart_infinite" : "Icon/heart");
            count.Value = unlimited > 0 ? TimeLeft(unlimited) : Count(UserData.Instance.GetUserLoveCount());
            yield return Wait.Seconds(LookSeconds);
        }
    }
}
