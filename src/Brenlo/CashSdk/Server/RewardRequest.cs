using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Brenlo.CashSdk;

/// <summary>One signed request to the reward server. It holds all that it needs, so any thread may send it.</summary>
public sealed class RewardRequest(HttpMethod method, string path)
{
    public const string LoginPath = "tokens/device";

    /// <summary>The header of a claim's own key: a claim sent again carries the same, and a server pays a key once.</summary>
    public const string ClaimKeyHeader = "Idempotency-Key";

    /// <summary>The header that names the calendar day that a check-in claims, as <see cref="DayFormat"/>.</summary>
    public const string CheckInDayHeader = "Check-In-Day";

    public const string DayFormat = "yyyy-MM-dd";

    private const int LongestClaimKey = 64;

    private const int LongestAnswer = 1 << 20;

    [SharedAcrossLaunches("It guards the client, which is shared across launches.")]
    private static readonly Lock ClientLock = new();

    /// <summary>A client is bound to a server's address, credentials, certificate and time-out, which make its key.</summary>
    [SharedAcrossLaunches("A client serves only the server that its key names, whichever launch sends to it.")]
    private static (ClientKey Key, HttpClient Client)? lastClient;

    public required string Environment { get; init; }

    public required string Country { get; init; }

    public required string DeviceId { get; init; }

    public required string ShumeiDeviceId { get; init; }

    public required long Timestamp { get; init; }

    public string AppChannel { get; init; } = ZolvoAppEnvironment.DefaultAppChannel;

    public string AppVersion { get; init; } = ZolvoAppEnvironment.DefaultAppVersion;

    public string Token { get; init; } = "";

    public string MacKey { get; init; } = "";

    /// <summary>Signs with the server's credentials in place of the token.</summary>
    public bool UseBasicAuth { get; init; }

    /// <summary>The endpoint's own parameters, which follow the common ones.</summary>
    public IReadOnlyList<(string Name, object Value)> Parameters { get; init; } = [];

    /// <summary>Headers beyond the authorisation, such as a claim's key.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>Letters, digits and hyphens, as a new GUID is written; no more than a header should carry.</summary>
    public static bool IsClaimKey(string key) =>
        key.Length is > 0 and <= LongestClaimKey && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');

    /// <summary>Never throws: whatever goes wrong is logged, and gives an answer without content.</summary>
    public async Task<RewardResponse> SendAsync(RewardServerSource? servers, CancellationToken cancellation = default)
    {
        var isSending = false;
        try
        {
            if (servers is null) throw new InvalidOperationException("There is no server.");
            var server = await servers(Environment, Country);
            var client = ClientOf(server);
            using var request = CreateRequest(server);
            isSending = true;
            using var response = await client.SendAsync(request, cancellation);
            return new RewardResponse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync(cancellation));
        }
        catch (Exception error)
        {
            // Only the path is named: the query holds the token. Nor is the server's own wording, which might repeat it.
            var reason = error switch
            {
                HttpRequestException { StatusCode: { } status } => $"status {(int)status}",
                HttpRequestException transport => $"{transport.HttpRequestError}",
                _ => error.Message,
            };
            if (!cancellation.IsCancellationRequested) Log.Warning($"The request {method} {path} failed: {reason}");
            return new RewardResponse("")
            {
                IsRefusal = !isSending || IsRefusal(error),
                IsDeclined = error is HttpRequestException { StatusCode: >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError },
            };
        }
    }

    /// <summary>
    /// The server read the request and declined it (a status of 4xx), or the request could not even be sent: no
    /// connection, no name, no trusted certificate. After a time-out, a dropped connection or a 5xx it may have paid.
    /// </summary>
    private static bool IsRefusal(Exception error) => error is HttpRequestException
    {
        StatusCode: >= HttpStatusCode.BadRequest and < HttpStatusCode.InternalServerError,
    } or HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError
            or HttpRequestError.SecureConnectionError or HttpRequestError.ProxyTunnelError,
    };

    /// <summary>
    /// The client of the server that was last sent to, with its open connection: a client for each request would make a new
    /// connection and a TLS handshake each time, whose work on both ends takes cores from the frames that wait for the answer.
    /// </summary>
    private static HttpClient ClientOf(RewardServer server)
    {
        var key = new ClientKey(server.BaseUrl, server.User, server.Password,
            server.Certificate?.GetCertHashString(HashAlgorithmName.SHA256), server.Timeout);
        lock (ClientLock)
        {
            if (lastClient is not { } last || last.Key != key) lastClient = last = (key, CreateClient(server));
            return last.Client;
        }
    }

    private static HttpClient CreateClient(RewardServer server)
    {
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.BaseUrl.IsLoopback };
        if (server.Certificate is { } certificate)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { certificate },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }
        var credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{server.User}:{server.Password}"));
        return new HttpClient(handler)
        {
            Timeout = server.Timeout,
            MaxResponseContentBufferSize = LongestAnswer,
            DefaultRequestHeaders = { Authorization = new AuthenticationHeaderValue("Basic", credentials) },
        };
    }

    /// <summary>Not a record, so that printing it cannot show the password.</summary>
    private readonly struct ClientKey(Uri address, string user, string password, string? certificate, TimeSpan timeout)
        : IEquatable<ClientKey>
    {
        private readonly (Uri, string, string, string?, TimeSpan) parts = (address, user, password, certificate, timeout);

        public static bool operator ==(ClientKey left, ClientKey right) => left.Equals(right);

        public static bool operator !=(ClientKey left, ClientKey right) => !left.Equals(right);

        public bool Equals(ClientKey other) => parts.Equals(other.parts);

        public override bool Equals(object? other) => other is ClientKey key && Equals(key);

        public override int GetHashCode() => parts.GetHashCode();
    }

    private HttpRequestMessage CreateRequest(RewardServer server)
    {
        // Escaping leaves dots alone, and a segment of dots would lead to another endpoint.
        if (path.Split('/').Any(segment => segment is "." or "..")) throw new ArgumentException("The path is not allowed.");
        var timestamp = Timestamp.ToString(CultureInfo.InvariantCulture);
        var randomStr = Guid.NewGuid().ToString();
        var mac = UseBasicAuth
            ? RequestSignature.WithCredentials(server.User, server.Password, timestamp, randomStr)
            : RequestSignature.WithToken(Token, MacKey, timestamp, randomStr);
        (string Name, object Value)[] parameters =
        [
            ("token", Token), ("timestamp", timestamp), ("random_str", randomStr), ("mac", mac),
            ("device_id", DeviceId), ("shumei_device_id", ShumeiDeviceId),
            ("app_channel", AppChannel), ("app_version", AppVersion), ("device_country", Country),
            .. Parameters,
        ];
        var form = string.Join('&', parameters.Select(each => $"{each.Name}={Uri.EscapeDataString($"{each.Value}")}"));
        var address = $"{server.BaseUrl.AbsoluteUri.TrimEnd('/')}/{path.TrimStart('/')}";
        var request = method == HttpMethod.Get
            ? new HttpRequestMessage(method, $"{address}?{form}")
            : new HttpRequestMessage(method, address)
            {
                Content = new StringContent(form, new MediaTypeHeaderValue("application/x-www-form-urlencoded")),
            };
        foreach (var (name, value) in Headers) request.Headers.Add(name, value);
        return request;
    }
}
