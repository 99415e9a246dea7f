using System.Security.Cryptography.X509Certificates;

namespace Brenlo.CashSdk;

/// <summary>Finds the reward server for an environment and a country. It may have to wait for one to start.</summary>
public delegate Task<RewardServer> RewardServerSource(string environment, string country);

/// <summary>How to reach one reward server. Not a record, so that printing it cannot show the password.</summary>
public sealed class RewardServer(Uri baseUrl, string user, string password)
{
    public Uri BaseUrl { get; } = baseUrl.Scheme == Uri.UriSchemeHttps
        ? baseUrl
        : throw new ArgumentException("A reward server's address must begin with https.");

    public string User { get; } = user;

    public string Password { get; } = password;

    /// <summary>
    /// When set, the only certificate that is trusted for this address; otherwise the system's trust store decides.
    /// </summary>
    public X509Certificate2? Certificate { get; init; }

    /// <summary>A request that takes longer has failed.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);
}
