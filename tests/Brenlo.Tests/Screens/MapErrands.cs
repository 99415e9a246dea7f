namespace Brenlo.Tests.Screens;

/// <summary>What a player does again and again on the map.</summary>
internal static class MapErrands
{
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

        public void ComeBack()
        {
            game.Restart();
            game.Until(GameEntry.LevelScene);
            game.Wait(1);
        }
    }
}
