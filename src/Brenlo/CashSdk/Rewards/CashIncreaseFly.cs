using System.Globalization;

namespace Brenlo.CashSdk;

/// <summary>Two seconds in which banknotes fly to a counter at the top right, while it counts the reward up.</summary>
public sealed class CashIncreaseFly : Component
{
    private const int MostIcons = 10;
    private const float IconInterval = 0.05f;

    private static readonly Vector2 Source = new(0, -200);
    private static readonly Vector2 Target = new(240, 900);

    private Node cashAmountArea = null!;
    private Text textCashAmount = null!;

    public static CashIncreaseFly? instance { get => field.OrNull(); private set; }

    /// <param name="incrByCashAmount">In hundredths.</param>
    public void OnShow(int incrByCashAmount)
    {
        Node.Active = true;
        Node.KillTweens();
        Node.Faded(1).Tween().Delay(1.85f).FadeTo(0, 0.15f).OnComplete(() => Node.Active = false);

        ShowCount(0);
        cashAmountArea.KillTweens();
        cashAmountArea.At(800, 900).Tween().MoveTo(400, 900, 0.5f).Delay(0.2f).Count(0, incrByCashAmount, 1, ShowCount);
        StartRoutine(SendIcons(Math.Min(incrByCashAmount, MostIcons)));
    }

    protected override void OnCreated() => instance = this;

    private void ShowCount(float hundredths) =>
        textCashAmount.Value = string.Create(CultureInfo.InvariantCulture, $"+{Math.Floor(hundredths) / 100}");

    private IEnumerator<Wait> SendIcons(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Seconds(IconInterval);
            // Half of the notes swing out to the right, and the others go nearly straight up.
            var bend = new Vector2(Rng.Range(0, 2) == 0 ? Rng.Range(-60, 140) : Rng.Range(340, 540), 450);
            var icon = Pic(null, 150).With(new IconCash()).At(Source);
            icon.SetParent(Node);
            icon.Tween().Along([bend, Target], PathType.CatmullRom, 0.65f).Then()
                .ScaleTo(1.2f, 0.1f).Then().ScaleTo(1, 0.1f).OnComplete(icon.Destroy);
        }
    }

    [Template("CashIncreaseFly")]
    private static Node Template(CashIncreaseFly overlay) =>
        Canvas(CashOrder.FlyingCash,
            Pic("Kit/pill", 260, 88).As(out overlay.cashAmountArea).With(
                Label(out overlay.textCashAmount, TextStyle.Prize.Sized(56), 190).At(14, 0),
                CashArt.Icon(116).At(-145, 0))).Hidden();

    /// <summary>Gives a flying note the look of the user's country.</summary>
    private sealed class IconCash : Component
    {
        protected override void OnStarted() =>
            Node.Require<Image>().Picture = Resources.Picture($"Cash/IconCash_{ZolvoAppEnvironment.country}");
    }
}
