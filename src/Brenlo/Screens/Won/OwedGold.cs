namespace Brenlo.Screens;

/// <summary>Gold that is the player's but waits for an animation. It is credited anyway if its scene or the game ends.</summary>
public sealed class OwedGold : Component
{
    public int Amount { get; set; }

    public void Pay()
    {
        var amount = Amount;
        Amount = 0;
        if (amount > 0) UserData.Instance.AddUserGold(amount);
    }

    protected override void OnDestroyed() => Pay();

    protected override void OnQuit() => Pay();
}
