/*
 * Builds a RewardServer from named variables, which it looks up again on each call and does not
 * cache. Choose joins the address for an environment and a country with the credentials for that
 * environment, while HasAnyAddress tries the same address names without building a server.
 */
namespace Brenlo.CashSdk;

/// <summary>The addresses and credentials of real reward servers, which a deployment gives as named variables.</summary>
public sealed class RewardServerSettings(Func<string, string?> variable)
{
    private static readonly IReadOnlyList<string> Environments = ["production", "staging", "debug"];
    /// <summary>
    /// Two are enough to reach each address name, since AddressName turns every country but cn into
    /// GLOBAL.
    /// </summary>
    private static readonly IReadOnlyList<string> Regions = ["us", "cn"];

    public bool HasAnyAddress =>
        Environments.Any(environment => Regions.Any(country => Read(AddressName(environment, country)) != ""));

    /// <summary>A <see cref="RewardServerSource"/>.</summary>
    public Task<RewardServer> Choose(string environment, string country) => Task.FromResult(new RewardServer(
        CreateBaseUrl(environment, country), CreateBasicAuthUsername(environment), CreateBasicAuthPassword(environment)));

    /// <summary>
    /// An unset variable reads as empty text, which is no absolute URI, so it throws here.
    /// </summary>
    private Uri CreateBaseUrl(string environment, string country) =>
        Uri.TryCreate(Read(AddressName(environment, country)), UriKind.Absolute, out var address)
            ? address
            : throw new ArgumentException($"BRENLO_REWARD_{AddressName(environment, country)} holds no address.");

    private string CreateBasicAuthUsername(string environment) => Read(environment == "debug" ? "DEBUG_USER" : "USER");

    private string CreateBasicAuthPassword(string environment) => Read(environment == "debug" ? "DEBUG_PASSWORD" : "PASSWORD");

    private string Read(string name) => variable($"BRENLO_REWARD_{name}") ?? "";

    /// <summary>
    /// For example, staging and in give URL_STAGING_GLOBAL, which Read looks up as
    /// BRENLO_REWARD_URL_STAGING_GLOBAL.
    /// </summary>
    private static string AddressName(string environment, string country)
    {
        var stage = environment is "production" or "staging" ? environment.ToUpperInvariant() : "DEBUG";
        return $"URL_{stage}_{(country == "cn" ? "CN" : "GLOBAL")}";
    }
}
