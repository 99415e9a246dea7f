namespace Brenlo.Screens;

/// <summary>Hands out ten each of lives, gold and the first four boosters when it starts, to try the reward window.</summary>
public sealed class TestUI : Component
{
    private const int Types = 6;
    private const int Amount = 10;

    protected override void OnStarted() =>
        UIManager.Reward([.. Enumerable.Range(RewardType.Lives, Types).Select(type => new RewardType(type, Amount))]);
}
