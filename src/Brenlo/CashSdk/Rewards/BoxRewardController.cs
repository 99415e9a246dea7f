namespace Brenlo.CashSdk;

/// <summary>What the player did with a box: one of the status constants of <see cref="BoxRewardController"/>.</summary>
public delegate void BoxRewardCallback(int status);

/// <summary>The way in to the reward box that is offered after some wins.</summary>
public static class BoxRewardController
{
    public const int Accepted = 0;
    public const int AcceptedAfterVideo = 1;
    public const int Refused = 2;

    public static BoxRewardCallback balanceUpdatedCallback { get; private set; } = _ => { };

    public static void SetBalanceUpdatedCallback(BoxRewardCallback callback) => balanceUpdatedCallback = callback;

    /// <param name="isNewbGuide">A new player's first box needs no video and cannot be refused.</param>
    public static void OnShow(bool isNewbGuide)
    {
        Log.Info("BoxRewardController.OnShow");
        InstanceCheck().OnShow(isNewbGuide);
    }

    /// <summary>Makes the popup, hidden, unless it is made, and has its pictures made ready while it waits.</summary>
    public static void Prepare() => Scene.Await(InstanceCheck().Node);

    public static BoxReward InstanceCheck() => BoxReward.instance ?? Templates.Instantiate<BoxReward>("BoxReward");
}
