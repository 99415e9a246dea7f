namespace Brenlo.StandIns;

/// <summary>
/// Starts the game in a world, with all that a phone would supply around it. Playing, driving and testing all begin here.
/// Dispose of it before the world.
/// </summary>
public sealed class Launch : IDisposable
{
    public Launch(World world, LaunchOptions options)
    {
        var settings = new RewardServerSettings(options.Variables);
        if (!settings.HasAnyAddress) Server = new LocalRewardServer(world.DataDirectory, world.Options.Clock, options.Seed);
        RewardServerSource servers = Server is { } local ? (_, _) => local.Started : settings.Choose;
        if (!options.NoHost) Host = new StandInHost(world, options, servers);
        else if (options.NeedsHost)
            Log.Warning("With --no-host, the options --country, --plain, --env, --switch and --refuse-videos do nothing.");

        Platform.Host = Host;
        Platform.RewardServers = servers;
        Platform.Dev = options.Dev;
        Platform.StartLevel = options.Level;
        Boot.Start();
    }

    /// <summary>None with <see cref="LaunchOptions.NoHost"/>.</summary>
    public StandInHost? Host { get; }

    /// <summary>None when a real server's address is set.</summary>
    public LocalRewardServer? Server { get; }

    public void Dispose()
    {
        Host?.Dispose();
        Server?.Dispose();
    }
}
