namespace Brenlo.Screens;

/// <summary>A coin of the won panel, which is credited when it reaches the gold counter.</summary>
public sealed class CoinFly : Component
{
    public const int Worth = 5;

    private const float FlightSeconds = 0.8f;

    /// <summary>Takes off after <paramref name="time"/> seconds towards a sibling.</summary>
    public void Init(Node endObj, float time)
    {
        var end = endObj.LocalPosition - new Vector2(50, 0);
        var bend = GameManager.GetCenterPost(Node.LocalPosition, end, 3, bOrientation: false);
        Node.Tween().Delay(time).Along([bend, end], PathType.CatmullRom, FlightSeconds, Ease.InQuad).OnComplete(Arrive);
    }

    private void Arrive()
    {
        AudioPlayManager.PlaySFX2D("ui_winstar1");
        UserData.Instance.AddUserGold(Worth);
        Node.Destroy();
    }
}
