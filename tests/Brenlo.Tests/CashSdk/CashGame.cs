namespace Brenlo.Tests.CashSdk;

/// <summary>What the cash layer's tests share.</summary>
internal static class CashGame
{
    /// <summary>A returning player on the map, with the cash features on.</summary>
    public static TestGame Start(string country = "us", Action? profile = null) =>
        TestGame.OnMap(passed: 4, new LaunchOptions { Country = country }, profile);

    extension(TestGame game)
    {
        /// <summary>What the local server's wallet holds, in ZVD.</summary>
        public int Wallet => game.Launch.Server!.Balance;

        public RewardResponse Await(Task<RewardResponse> request)
        {
            game.Until(() => request.IsCompleted);
            return request.Result;
        }

        /// <summary>No request reaches a server while the action runs.</summary>
        public void Offline(Action action)
        {
            var servers = Platform.RewardServers;
            Platform.RewardServers = (_, _) => throw new HttpRequestException();
            action();
            Platform.RewardServers = servers;
        }
    }
}
