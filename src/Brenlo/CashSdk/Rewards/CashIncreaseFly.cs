using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>Two seconds in which banknotes fly to a counter at the top right, while it counts the reward up.</summary>
public sealed class CashIncreaseFly : Component
{
    public const float Seconds = 2;

    private const float FadeSeconds = 0.15f;
    private const float SlideSeconds = 0.5f;
    private const float CountDelay = 0.7f;
    private const float CountSeconds = 1;
    private const int MostIcons = 10;
    private const float IconInterval = 0.05f;
    private const float FlightSeconds = 0.65f;

    private static readonly Vector2 Source = new(0, -200);
    private static readonly Vector2 Target = new(240, 900);
    private static readonly Vector2 CounterOffScreen = new(800, 900);
    private static readonly Vector2 CounterPlace = new(400, 900);

    private Node cashAmountArea = null!;
    private Text textCashAmount = null!;

    public static CashIncreaseFly? instance { get => field.OrNull(); private set; }

    public void OnShow()
    {
        var amount = CashIncreaseFlyController.incrByCashAmount;
        Node.Active = true;
        ShowCount(0);
        cashAmountArea.At(CounterOffScreen).Tween().MoveTo(CounterPlace, SlideSeconds);
        StartRoutine(SendIcons(Math.Min(amount, MostIcons)));
        Node.Tween().Delay(CountDelay).Count(0, amount, CountSeconds, ShowCount);
        Node.Faded(1).Tween().Delay(Seconds - FadeSeconds).FadeTo(0, FadeSeconds).OnComplete(() => Node.Active = false);
    }

    protected override void OnCreated() => instance = this;

    private void ShowCount(float hundredths) =>
        textCashAmount.Value = "+" + ZolvoAppCurrency.Digits((int)Math.Floor(hundredths));

    private IEnumerator<Wait> SendIcons(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(IconInterval);
            // Half of the notes swing out to the right, and the others go nearly straight up.
            var bend = new Vector2(Rng.Range(0, 2) == 0 ? Rng.Range(-60, 140) : Rng.Range(340, 540), 450);
            var icon = Pic(null, 150).With(new IconCash()).At(Source);
            icon.SetParent(Node);
            icon.Tween().Along([bend, Target], PathType.CatmullRom, FlightSeconds).Then()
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
