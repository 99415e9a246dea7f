/*
 * Runs a real Kestrel server on the loopback address, with a self-signed certificate, for tests
 * that need to see a request as it was sent. The constructor returns only once the server listens,
 * and then wraps its address, credentials and certificate in Server, which Source hands to the
 * game. Each request is noted in Requests before it is answered or left hanging, so tests read
 * that list after their call. Dispose stops the server and waits for it.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Brenlo.Tests.CashSdk;

/// <summary>A TLS server that answers as it is told and notes what it was asked, and the key of each claim.</summary>
internal sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication app;

    public ScriptedServer(int status = 200, string body = "{}", bool hangs = false)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        // The client's TLS checks a certificate against the machine's real clock, not the game's.
#pragma warning disable RS0030
        var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
#pragma warning restore RS0030
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 lets the system pick a free port, so servers of several tests can run side by
        // side.
        builder.WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, it => it.UseHttps(certificate)));
        app = builder.Build();
        app.Run(async context =>
        {
            // The raw target keeps escapes such as %2F as the client sent them; the parsed path
            // would have some of them decoded.
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            var form = await new StreamReader(context.Request.Body).ReadToEndAsync();
            var key = context.Request.Headers[RewardRequest.ClaimKeyHeader].ToString();
            Requests.Add($"{context.Request.Headers.Authorization} {context.Request.Method} {target} {form}{(key == "" ? "" : $" {key}")}");
            // Nothing completes this task, so the wait ends only when the client breaks off, and
            // then by an exception that skips the answer.
            if (hangs) await new TaskCompletionSource().Task.WaitAsync(context.RequestAborted);
            (context.Response.StatusCode, context.Response.Headers.Location) = (status, "/elsewhere");
            await context.Response.WriteAsync(body);
        });
        // A test goes on only once its server listens; it waits outside any frame.
#pragma warning disable RS0030
        Task.Run(() => app.StartAsync()).Wait();
#pragma warning restore RS0030
        // The address with the chosen port is known only after the start, so this must come after
        // it.
        Server = new RewardServer(new Uri(app.Urls.Single() + "/v1"), "user", "secret")
        {
            Certificate = certificate,
            Timeout = TimeSpan.FromSeconds(hangs ? 0.3 : 10),
        };
    }

    public RewardServer Server { get; }

    public List<string> Requests { get; } = [];

    /// <summary>
    /// Has the shape of Platform.RewardServers and gives the same server for any environment and
    /// country.
    /// </summary>
    public Task<RewardServer> Source(string environment, string country) => Task.FromResult(Server);

#pragma warning disable RS0030
    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).Wait();
#pragma warning restore RS0030
}
