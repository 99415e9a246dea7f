using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brenlo.StandIns;

/// <summary>
/// A reward server with play money, in this process: TLS on a free loopback port, started in the background when it is
/// first asked for, so that its code is loaded only then.
/// </summary>
public sealed class LocalRewardServer : IDisposable
{
    internal const string WalletFile = "RewardServer/wallet.json";

    private const string IdentityFile = "RewardServer/identity";
    private const int LongestRequest = 16 * 1024;
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(1);

    private readonly Lazy<(ServerIdentity Identity, RewardService Service)> books;
    private readonly Lazy<Task<RewardServer>> start;
    private WebApplication? app;

    /// <param name="clock">The game's wall clock, by which the server judges the time of each request.</param>
    public LocalRewardServer(string dataDirectory, TimeProvider clock, int? seed = null)
    {
        books = new(() =>
        {
            var identity = ServerIdentity.LoadOrCreate(Path.Combine(dataDirectory, IdentityFile));
            return (identity, new RewardService(identity, new ServerWallet(Path.Combine(dataDirectory, WalletFile)), seed, clock));
        });
        start = new(() => Task.Run(StartOrSay));
    }

    /// <summary>Starts the server unless it runs, and ends when it listens, with the way to reach it.</summary>
    public Task<RewardServer> Started => start.Value;

    /// <summary>What the wallet holds, in ZVD, read from its file if the server has not started.</summary>
    public int Balance => books.Value.Service.Balance;

    /// <summary>How many levels have had their reward.</summary>
    public int LevelsPaid => books.Value.Service.LevelsPaid;

    /// <summary>What the levels' rewards came to, in ZVD, of the <see cref="Balance"/>.</summary>
    public int LevelRewards => books.Value.Service.LevelRewards;

    /// <summary>Whether the server has paid a claim under this key.</summary>
    public bool HasPaid(string key) => books.Value.Service.HasPaid(key);

    // The web host stops only asynchronously, and the port must be free and the wallet written when this returns; the wait
    // is on a pool thread, so the host's continuations never need the caller's thread.
#pragma warning disable RS0030
    public void Dispose() => Task.Run(Stop).Wait();
#pragma warning restore RS0030

    // Every request that needs the server fails with the reason, but only as its own failure; say once what failed
    // beneath them, since the reason alone (a code of the system's security layer, say) does not name the server.
    private async Task<RewardServer> StartOrSay()
    {
        try
        {
            return await Start();
        }
        catch (Exception error)
        {
            Log.Warning($"The local reward server could not start, so no claim can be sent: {error.Message}");
            throw;
        }
    }

    private async Task<RewardServer> Start()
    {
        var (identity, service) = books.Value;

        // The empty builder reads no configuration, so no variable of the player's can make it listen elsewhere.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LongestRequest;
            kestrel.Listen(IPAddress.Loopback, port: 0, listener => listener.UseHttps(identity.Certificate));
        });
        app = builder.Build();
        app.Run(Serve);
        await app.StartAsync();
        return new RewardServer(new Uri(app.Urls.Single()), identity.User, identity.Password)
        {
            Certificate = X509CertificateLoader.LoadCertificate(identity.Certificate.RawData),
        };
    }

    private async Task Serve(HttpContext context)
    {
        var request = context.Request;
        var form = request.HasFormContentType ? await request.ReadFormAsync() : null;
        var (status, body) = books.Value.Service.Handle(
            request.Method,
            request.Path.Value?.TrimStart('/') ?? "",
            request.Headers.Authorization.ToString(),
            name => (form?[name] ?? request.Query[name]).ToString(),
            name => request.Headers[name].ToString());
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(body.ToJsonString());
    }

    private async Task Stop()
    {
        // A server that could not start has told every request so already.
        if (!start.IsValueCreated) return;
        await ((Task)start.Value).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (Interlocked.Exchange(ref app, null) is not { } running) return;
        await running.StopAsync(ShutdownPatience);
        await running.DisposeAsync();
    }

    /// <summary>Leaves Ctrl+C and termination signals to the game, whose process this is.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
