namespace Brenlo.Tests;

/// <summary>What tests do again and again in a running game.</summary>
internal static class Errands
{
    public static UserData User => UserData.Instance;

    extension(TestGame game)
    {
        /// <summary>Taps each in turn and lets the windows come and go.</summary>
        public void TapThrough(params string[] buttons)
        {
            foreach (var button in buttons) game.TapAndWait(button, 0.8f);
        }

        /// <summary>Taps a button that leads to the reward window, and waits until that has paid and closed.</summary>
        public void Collect(string button)
        {
            game.Tap(button);
            game.Until(() => game.Windows.Contains(nameof(RewardWindow)), "a reward");
            game.Until(() => !game.Windows.Contains(nameof(RewardWindow)), "the reward to be paid");
            game.Wait(1);
            game.Until(() => !game.Windows.Contains(nameof(TopUIWindow)), "the bar to be lowered");
        }

        /// <summary>Moves the wall clock on, and gives countdowns their second to notice.</summary>
        public void Skip(TimeSpan time)
        {
            game.Clock.Advance(time);
            game.Wait(1.05f);
        }

        /// <summary>The host says once more that the last video was watched.</summary>
        public void GrantVideoAgain()
        {
            ZolvoSystem.instance.NativeShowRewardVideoAd("""{"isSuccess": 1}""");
            game.Wait(1);
        }

        public void ShootUntil<TWindow>()
        {
            game.Shoot(90);
            game.Until(typeof(TWindow).Name);
        }

        public RewardResponse Await(Task<RewardResponse> request)
        {
            game.Until(() => request.IsCompleted);
            // It has ended, so taking its result does not wait.
#pragma warning disable RS0030
            return request.Result;
#pragma warning restore RS0030
        }

        /// <summary>No request reaches a server while the action runs.</summary>
        public void Offline(Action action)
        {
            var servers = Platform.RewardServers;
            Platform.RewardServers = (_, _) => throw new HttpRequestException();
            action();
            Platform.RewardServers = servers;
        }

        /// <summary>Quits, and launches again as far as the map.</summary>
        public void ComeBack()
        {
            game.Restart();
            game.Until(GameEntry.LevelScene);
            game.Wait(1);
        }
    }
}
