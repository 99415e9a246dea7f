using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>Two seconds in which banknotes fly to a counter at the top right, while it counts the reward up.</summary>
public sealed class CashIncreaseFly : Component
{
    public const float Seconds = 2;

    private const float FadeSeconds = 0.15f;
    private const float SlideSeconds = 0.5f;
    private const float StepSeconds = 0.12f;
    private const int MostIcons = 10;
    private const float IconInterval = 0.05f;
    private const float FlightSeconds = 0.65f;

    private static readonly Vector2 Source = new(0, -200);
    private static readonly Vector2 Target = new(240, 900);
    private static readonly Vector2 CounterOffScreen = new(800, 900);
    private static readonly Vector2 CounterPlace = new(400, 900);

    private Node cashAmountArea = null!;
    private Text textCashAmount = null!;

    /// <summary>The hundredths that the counter shows.</summary>
    private float shown;

    private Tween? step;

    public static CashIncreaseFly? instance { get => field.OrNull(); private set; }

    public void OnShow()
    {
        var amount = CashIncreaseFlyController.incrByCashAmount;
        Node.Active = true;
        step?.Kill();
        ShowCount(0);
        cashAmountArea.At(CounterOffScreen).Tween().MoveTo(CounterPlace, SlideSeconds);
        StartRoutine(SendIcons(amount, Math.Min(amount, MostIcons)));
        Node.Faded(1).Tween().Delay(Seconds - FadeSeconds).FadeTo(0, FadeSeconds).OnComplete(() => Node.Active = false);
    }

    protected override void OnCreated() => instance = this;

    private void ShowCount(float hundredths) =>
        textCashAmount.Value = "+" + ZolvoAppCurrency.Digits((int)Math.Floor(shown = hundredths));

    /// <summary>The counter counts what each note brings as it lands, so that it never stands still while they come in.</summary>
    private void Land(int hundredths)
    {
        step?.Kill();
        step = textCashAmount.Node.Tween().Count(shown, hundredths, StepSeconds, ShowCount, Ease.Linear);
        cashAmountArea.Tween().ScaleTo(1.08f, StepSeconds / 2).Then().ScaleTo(1, StepSeconds / 2);
    }

    private IEnumerator<Wait> SendIcons(int amount, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(IconInterval);
            // Half of the notes swing out to the right, and the others go nearly straight up.
            var bend = new Vector2(Rng.Range(0, 2) == 0 ? Rng.Range(-60, 140) : Rng.Range(340, 540), 450);
            var icon = Pic(null, 150).With(new IconCash()).At(Source);
            icon.SetParent(Node);
            var landed = i + 1;
            icon.Tween().Along([bend, Target], PathType.CatmullRom, FlightSeconds).Call(() => Land(amount * landed / count))
                .ScaleTo(1.2f, 0.1f).Then().ScaleTo(1, 0.1f).OnComplete(icon.Destroy);
        }
    }

    [Template("CashIncreaseFly")]
    private static Node Template(CashIncreaseFly overlay) =>
        Canvas(CashOrder.FlyingCash,
            Pic("Kit/pill", 260, 88).As(out overlay.cashAmountArea).With(
                Label(out overlay.textCashAmount, TextStyle.Prize.Sized(56), 190).At(14, 0),
                CashArt.Icon(116).At(-145, 0))).Hidden();
}
