namespace Brenlo.Screens;

/// <summary>Hands out ten each of lives, gold and the first four boosters when it starts, to try the reward window.</summary>
public sealed class TestUI : Component
{
    protected override void OnStarted() =>
        UIManager.Reward([.. Enumerable.Range(1, 6).Select(type => new RewardType(type, 10))]);
}
