/*
 * Answers the game's host calls in place of a phone's native side. Work handed to RunOnUiThread is
 * queued and run in order by one background thread, while Call, invoked on whichever thread the
 * caller is on, returns a value only for a remote switch. The other calls it knows have their
 * effect later, through work posted to the main thread, where cards are shown and ZolvoSystem
 * receives its answers. Dispose closes the queue, cancels the login and waits for the thread.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Text.Json.Nodes;

namespace Brenlo.StandIns;

/// <summary>
/// Plays the host application: it takes the game's calls on a thread of its own and answers on the main thread.
/// </summary>
public sealed class StandInHost : IHostActivity, IDisposable
{
    /// <summary>How long the splash may wait for the login. A later answer reaches the game in a second push.</summary>
    private static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Consulted only for a key that the launch options leave unset. A key in neither place gets
    /// null, not "0".
    /// </summary>
    private static readonly FrozenDictionary<string, string> SwitchDefaults = new Dictionary<string, string>
    {
        ["remote_game_interstitial_until_level"] = "0",
        ["remote_corvane_show_banner"] = "1",
        ["remote_show_mrec"] = "1",
        ["remote_speed_up_withdrawal"] = "1",
        ["remote_home_level_entrance_decoration"] = "1",
        ["remote_interstitial_ad_interval"] = "60",
        ["remote_activity_lottery_entry_on"] = "1",
    }.ToFrozenDictionary();

    private readonly BlockingCollection<Action> queue = [];
    private readonly CancellationTokenSource closing = new();
    private readonly World world;
    private readonly LaunchOptions options;
    private readonly RewardServerSource servers;
    private readonly Thread thread;

    internal StandInHost(World world, LaunchOptions options, RewardServerSource servers)
    {
        this.world = world;
        this.options = options;
        this.servers = servers;
        RefusesVideos = options.RefuseVideos;
        thread = new Thread(Serve) { Name = "Host", IsBackground = true };
        thread.Start();
    }

    /// <summary>
    /// Starts from the launch options and may be changed during the run; PlayVideo reads it as each
    /// video begins.
    /// </summary>
    public bool RefusesVideos { get; set; }

    public void RunOnUiThread(Action work)
    {
        if (queue.IsAddingCompleted) return;
        var done = new TaskCompletionSource();
        world.MainThread.Track(done.Task);
        // The tracked task completes only after the work has run, so the main thread's tracker
        // counts it as pending while it still waits in the queue.
        queue.Add(() =>
        {
            Log.Guard(work);
            done.SetResult();
        });
    }

    public string? Call(string methodName, params object[] args)
    {
        Log.Info($"Host: {string.Join(' ', [methodName, .. args])}");
        // The patterns check the arguments too: a known name with the wrong number or type of
        // arguments matches no case and returns null, as an unknown name does.
        switch (methodName, args)
        {
            case ("gameObtainRemoteConfig", [string key]):
                return options.Switches.GetValueOrDefault(key) ?? SwitchDefaults.GetValueOrDefault(key);
            case ("gameInitCompleted", _):
                world.MainThread.Track(LogIn()).Forget();
                break;
            case ("gameShowRewardVideoAd", [string json]):
                var channel = (string?)JsonNode.Parse(json)?["channel"];
                world.MainThread.Post(() => PlayVideo(channel));
                break;
            case ("gameOpenAppPage", [string page]):
                world.MainThread.Post(() => new HostPage().Open(page));
                break;
        }
        return null;
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        closing.Cancel();
        // The host's own thread finishes the call that it is on, so that none of its work reaches a world that has ended;
        // its queue is closed, so nothing new starts.
#pragma warning disable RS0030
        thread.Join();
#pragma warning restore RS0030
    }

    private void Serve()
    {
        // Blocks while the queue is empty. It ends once adding is completed and what was already
        // queued has run, which is what lets the Join in Dispose return.
        foreach (var work in queue.GetConsumingEnumerable()) work();
    }

    private void PlayVideo(string? channel)
    {
        var granted = !RefusesVideos;
        // The answer is settled before the card plays, so switching RefusesVideos in mid-video
        // affects only the next one. The channel goes back as it came, null if the request had
        // none.
        var answer = new JsonObject { ["isSuccess"] = granted ? RewardedVideo.Granted : 0, ["channel"] = channel }.ToJsonString();
        new HostVideo().Play(granted, () => ZolvoSystem.instance.NativeShowRewardVideoAd(answer));
    }

    private async Task LogIn()
    {
        var deviceId = DeviceId();
        var login = new RewardRequest(HttpMethod.Post, RewardRequest.LoginPath)
        {
            Environment = options.Env,
            Country = options.Country,
            DeviceId = deviceId,
            ShumeiDeviceId = deviceId,
            Timestamp = Clock.UnixSeconds,
            UseBasicAuth = true,
        }.SendAsync(servers, closing.Token);
        // With a login that takes 0.5 s there is one push, with the token. With one that takes 3
        // s, a push with empty token and mac goes out at 2 s and the full one at 3 s. The delay
        // follows the world's clock, so a virtual clock moves it.
        if (await Task.WhenAny(login, Task.Delay(LoginPatience, world.Options.Clock)) != login) SendUserInfo(deviceId, login: null);
        SendUserInfo(deviceId, await login);
    }

    private void SendUserInfo(string deviceId, RewardResponse? login)
    {
        var userInfo = new JsonObject
        {
            ["fake"] = options.Plain,
            ["environment"] = new JsonObject
            {
                ["isOversea"] = options.Country != "cn",
                ["deviceCountry"] = options.Country,
                ["env"] = options.Env,
                ["deviceId"] = deviceId,
                ["shumeiDeviceId"] = deviceId,
                ["token"] = login?.FindText("token") ?? "",
                ["mac"] = login?.FindText("mac_key") ?? "",
            },
        }.ToJsonString();
        world.MainThread.Post(() => ZolvoSystem.instance.NativeSetUserInfo(userInfo));
    }

    /// <summary>A data folder is one device, so that a real server knows the player again.</summary>
    private string DeviceId()
    {
        var file = Path.Combine(world.DataDirectory, "Host", "device-id");
        // Made before the try, so that there is an id to return even when the file can be neither
        // read nor written.
        var id = Guid.NewGuid();
        try
        {
            if (File.Exists(file))
            {
                if (Guid.TryParse(File.ReadAllText(file), out var known)) return known.ToString();
                SafeFile.SetAside(file, "it holds no id");
            }
            SafeFile.Write(file, id.ToString(), ownerOnly: true);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"The device id lasts for this run only: {error.Message}");
        }
        return id.ToString();
    }
}
