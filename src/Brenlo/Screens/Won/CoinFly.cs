namespace Brenlo.Screens;

/// <summary>A coin of the won panel's first-win gold, which is credited when it reaches the gold counter.</summary>
public sealed class CoinFly : Component
{
    public const int Worth = 5;

    private const float FlightSeconds = 0.8f;
    private const int Flatness = 3;

    private static readonly Vector2 LandingOffset = new(-50, 0);

    private readonly OwedGold gold = new(WinPanelUI.FirstWinLedger);

    /// <summary>Takes off after <paramref name="time"/> seconds towards a sibling.</summary>
    public void Init(Node endObj, float time)
    {
        var end = endObj.LocalPosition + LandingOffset;
        var bend = GameManager.GetCenterPost(Node.LocalPosition, end, Flatness, bOrientation: false);
        Node.Tween().Delay(time).Along([bend, end], PathType.CatmullRom, FlightSeconds, Ease.InQuad).OnComplete(Arrive);
    }

    private void Arrive()
    {
        AudioPlayManager.PlaySFX2D("ui_winstar1");
        gold.Pay(Worth);
        Node.Destroy();
    }
}
