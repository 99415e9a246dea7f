namespace Brenlo.Screens;

/// <summary>
/// Gold that is the player's and on record as owed while an animation shows it. Whatever is left is credited when the
/// scene changes or the game quits, or at the next start after a kill.
/// </summary>
/// <param name="purpose">Whom it is owed through.</param>
public sealed class OwedGold(string purpose)
{
    public int Amount => (int)Ledger.Owing(purpose, RewardType.Gold);

    public void Owe(int gold) => Ledger.Owe(purpose, new RewardType(RewardType.Gold, gold));

    /// <summary>Credits some of what is owed.</summary>
    public void Pay(int gold) => Ledger.Pay(purpose, new RewardType(RewardType.Gold, gold));

    /// <summary>Credits all that is owed.</summary>
    public void Pay() => Ledger.PayAll(purpose);
}
