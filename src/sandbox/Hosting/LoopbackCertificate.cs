using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Mosk.Sandbox;

/// <summary>The sandbox's self-signed certificate. It is valid for loopback only and can sign no other.</summary>
static class LoopbackCertificate
{
    const string CertificateFile = "roots.pem";
    const string KeyFile = "certificate.key";
    const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    // Fixed and wide, so that a wrong or changed system clock cannot lock a player out of the game.
    static readonly DateTimeOffset ValidFrom = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset ValidUntil = new(2200, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Makes the certificate unless the folder has a sound one, and returns the path of its public part.</summary>
    public static string Ensure(string folder)
    {
        var path = Path.Combine(folder, CertificateFile);
        var keyPath = Path.Combine(folder, KeyFile);
        if (File.Exists(path) && File.Exists(keyPath) && AreAPair(path, keyPath))
            return path;

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Mosk sandbox", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForEndEntity());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], critical: false));
        using var certificate = request.CreateSelfSigned(ValidFrom, ValidUntil);

        File.Delete(path);
        PrivateFiles.Write(keyPath, key.ExportPkcs8PrivateKeyPem());
        PrivateFiles.Write(path, certificate.ExportCertificatePem());
        return path;
    }

    public static X509Certificate2 Load(string folder)
    {
        var certificate =
            X509Certificate2.CreateFromPemFile(Path.Combine(folder, CertificateFile), Path.Combine(folder, KeyFile));
        if (OperatingSystem.IsLinux())
            return certificate;

        // The TLS of Windows and macOS cannot use a key that was only ever in memory.
        using (certificate)
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
    }

    static bool AreAPair(string path, string keyPath)
    {
        try
        {
            X509Certificate2.CreateFromPemFile(path, keyPath).Dispose();
            return true;
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException)
        {
            return false;
        }
    }
}
