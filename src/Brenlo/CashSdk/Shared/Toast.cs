namespace Brenlo.CashSdk;

/// <summary>A message that fades in, stays a moment and fades out. It takes no taps.</summary>
public sealed class Toast : Component
{
    private const float FadeSeconds = 0.35f;
    private const float HoldSeconds = 1.5f;

    private Text textToast = null!;

    public static Toast? instance { get => field.OrNull(); private set; }

    /// <summary>A message on a toast of its own, which a change of scene does not end.</summary>
    public static void ShowAcrossScenes(string content, float hold)
    {
        var usual = instance;
        var toast = Templates.Instantiate<Toast>("Toast");
        instance = usual;
        toast.Node.KeepAcrossScenes();
        toast.OnShow(content, hold, then: toast.Node.Destroy);
    }

    /// <param name="hold">How long it stays, between fading in and out.</param>
    /// <param name="then">Done when it has faded out.</param>
    public void OnShow(string content, float hold = HoldSeconds, Action? then = null)
    {
        textToast.Value = content;
        Node.Active = true;
        // A second message gets its whole time, instead of being hidden with the first.
        Node.KillTweens();
        Node.Faded(0).Tween().FadeTo(1, FadeSeconds).Delay(hold).FadeTo(0, FadeSeconds)
            .OnComplete(() =>
            {
                Node.Active = false;
                then?.Invoke();
            });
    }

    protected override void OnCreated() => instance = this;

    [Template("Toast")]
    private static Node Template(Toast toast) =>
        Canvas(Order.Toast,
            Pic("Cash/toast", 940, 190).With(Label(out toast.textToast, TextStyle.Outlined(44, Ink.Plum).Wrapped, 840, 150)))
        .Hidden();
}
