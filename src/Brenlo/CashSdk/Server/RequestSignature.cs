using System.Security.Cryptography;
using System.Text;

namespace Brenlo.CashSdk;

/// <summary>The "mac" with which the reward server wants every request signed.</summary>
public static class RequestSignature
{
    /// <summary>For the login, when there is no signing key yet.</summary>
    public static string WithCredentials(string user, string password, string timestamp, string randomStr) =>
        Sign("", timestamp, randomStr, Sha1(user + password));

    public static string WithToken(string token, string macKey, string timestamp, string randomStr) =>
        Sign($"token={token}", timestamp, randomStr, macKey);

    private static string Sign(string prefix, string timestamp, string randomStr, string key) =>
        Sha1($"{prefix}timestamp={timestamp}random_str={randomStr}mac_key={key}");

    private static string Sha1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}
