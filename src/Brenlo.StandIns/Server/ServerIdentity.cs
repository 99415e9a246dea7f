using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brenlo.StandIns;

/// <summary>
/// The local server's certificate and credentials: made once for a data folder, and readable by its owner only.
/// </summary>
internal sealed class ServerIdentity
{
    private const int CredentialLength = 28;
    private const string CredentialLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <param name="text">A line each for the user and the password, then the certificate and its key as PEM.</param>
    private ServerIdentity(string text)
    {
        if (text.Split('\n', 3) is not [{ Length: CredentialLength } user, { Length: CredentialLength } password, var pem])
            throw new FormatException("it holds no credentials");
        User = user;
        Password = password;
        Certificate = X509Certificate2.CreateFromPem(pem, pem);
        // Windows cannot serve TLS with a key that lives only in memory.
        if (OperatingSystem.IsWindows())
            Certificate = X509CertificateLoader.LoadPkcs12(Certificate.Export(X509ContentType.Pkcs12), null);
    }

    public string User { get; }

    public string Password { get; }

    public X509Certificate2 Certificate { get; }

    public static ServerIdentity LoadOrCreate(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                SafeFile.KeepPrivate(file);
                return new ServerIdentity(File.ReadAllText(file));
            }
        }
        catch (Exception error)
            when (error is FormatException or CryptographicException or ArgumentException || SafeFile.IsFailure(error))
        {
            SafeFile.SetAside(file, error.Message);
        }
        var text = Create();
        try
        {
            SafeFile.Write(file, text, ownerOnly: true);
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"The local server's identity lasts for this run only: {error.Message}");
        }
        return new ServerIdentity(text);
    }

    private static string Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Brenlo local reward server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // The game trusts this very certificate, so its dates need only be wide enough for any setting of the clock.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(500));
        return string.Join('\n', NewCredential(), NewCredential(),
            certificate.ExportCertificatePem(), key.ExportPkcs8PrivateKeyPem());
    }

    private static string NewCredential() => RandomNumberGenerator.GetString(CredentialLetters, CredentialLength);
}
