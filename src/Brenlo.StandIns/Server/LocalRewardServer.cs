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

    private readonly Lazy<Task<RewardServer>> start;
    private WebApplication? app;
    private RewardService? service;

    /// <param name="clock">The game's wall clock, by which the server judges the time of each request.</param>
    public LocalRewardServer(string dataDirectory, TimeProvider clock, int? seed = null) =>
        start = new(() => Task.Run(() => Start(dataDirectory, seed, clock)));

    /// <summary>Starts the server unless it runs, and ends when it listens, with the way to reach it.</summary>
    public Task<RewardServer> Started => start.Value;

    /// <summary>What the wallet holds, in ZVD, once the server has started.</summary>
    public int Balance => service?.Balance ?? 0;

    /// <summary>How many levels have had their reward, once the server has started.</summary>
    public int LevelsPaid => service?.LevelsPaid ?? 0;

    /// <summary>Whether the server has paid a claim under this key.</summary>
    public bool HasPaid(string key) => service?.HasPaid(key) ?? false;

    // The web host stops only asynchronously, and the port must be free and the wallet written when this returns; the wait
    // is on a pool thread, so the host's continuations never need the caller's thread.
#pragma warning disable RS0030
    public void Dispose() => Task.Run(Stop).Wait();
#pragma warning restore RS0030

    private async Task<RewardServer> Start(string folder, int? seed, TimeProvider clock)
    {
        var identity = ServerIdentity.LoadOrCreate(Path.Combine(folder, IdentityFile));
        service = new RewardService(identity, new ServerWallet(Path.Combine(folder, WalletFile)), seed, clock);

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
        var (status, body) = service!.Handle(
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
