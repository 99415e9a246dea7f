using System.Diagnostics;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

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

    /// <summary>The server's services, the server among them, while it runs.</summary>
    private ServiceProvider? running;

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

    // The server stops only asynchronously, and the port must be free and the wallet written when this returns; the wait
    // is on a pool thread, so the server's continuations never need the caller's thread.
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

        // Kestrel alone, without a host: nothing reads configuration, so no variable of the player's can make it listen
        // elsewhere, and no logger is given anything to write.
        var services = new ServiceCollection();
        new ServerServices(services).UseKestrelCore();
        services.AddSingleton<IHostEnvironment>(new ServerEnvironment());
        services.AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance);
        services.AddSingleton(typeof(ILogger<>), typeof(NullLogger<>));
        services.AddSingleton<DiagnosticSource>(new DiagnosticListener("Microsoft.AspNetCore"));
        services.AddMetrics();
        services.Configure<KestrelServerOptions>(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LongestRequest;
            kestrel.Listen(IPAddress.Loopback, port: 0, listener => listener.UseHttps(identity.Certificate));
        });
        running = services.BuildServiceProvider();
        var server = running.GetRequiredService<IServer>();
        await server.StartAsync(new Application(Serve), CancellationToken.None);
        var address = server.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        return new RewardServer(new Uri(address), identity.User, identity.Password)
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
        if (Interlocked.Exchange(ref running, null) is not { } services) return;
        // Claims in flight have this long to be answered before their connections are cut; the wait is the process's own,
        // since a virtual clock that stands still would hold the game's exit forever.
#pragma warning disable RS0030
        using (var patience = new CancellationTokenSource(ShutdownPatience))
            await services.GetRequiredService<IServer>().StopAsync(patience.Token);
#pragma warning restore RS0030
        await services.DisposeAsync();
    }

    /// <summary>Hands each request to the server's one handler.</summary>
    private sealed class Application(Func<HttpContext, Task> serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception) => ((DefaultHttpContext)context).Uninitialize();
    }

    /// <summary>Takes the services that Kestrel registers for itself, the way a host's builder would, and builds nothing.</summary>
    private sealed class ServerServices(IServiceCollection services) : IWebHostBuilder
    {
        public IWebHostBuilder ConfigureServices(Action<IServiceCollection> configureServices)
        {
            configureServices(services);
            return this;
        }

        public IWebHostBuilder ConfigureServices(Action<WebHostBuilderContext, IServiceCollection> configureServices) =>
            throw new NotSupportedException();

        public IWebHostBuilder ConfigureAppConfiguration(Action<WebHostBuilderContext, IConfigurationBuilder> configureDelegate) =>
            throw new NotSupportedException();

        public string? GetSetting(string key) => null;

        public IWebHostBuilder UseSetting(string key, string? value) => throw new NotSupportedException();

#pragma warning disable ASPDEPR008
        public IWebHost Build() => throw new NotSupportedException();
#pragma warning restore ASPDEPR008
    }

    /// <summary>What Kestrel asks of the application it serves: the production settings, and no files.</summary>
    private sealed class ServerEnvironment : IHostEnvironment
    {
        public string EnvironmentName { get; set; } = Environments.Production;

        public string ApplicationName { get; set; } = typeof(LocalRewardServer).Assembly.GetName().Name!;

        public string ContentRootPath { get; set; } = AppContext.BaseDirectory;

        public IFileProvider ContentRootFileProvider { get; set; } = new NullFileProvider();
    }
}
