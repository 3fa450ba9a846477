using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tolvaran.Host;

namespace Tolvaran.Backend.Hosting;

/// <summary>
/// The account service's self-signed certificate. It is kept, because a window that outlives a restart has pinned it.
/// </summary>
internal static class LocalCertificate
{
    // Trust comes from the pin, so the dates only have to stay out of the way.
    private static readonly DateTimeOffset ValidFrom = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static X509Certificate2 LoadOrCreate(string path)
    {
        if (!File.Exists(path))
        {
            Folders.Replace(path, Create(), ownerOnly: true);
        }

        var certificate = X509Certificate2.CreateFromPemFile(path);
        if (!OperatingSystem.IsWindows())
        {
            return certificate;
        }

        // Windows serves TLS only with a key that came through its own store.
        using (certificate)
        {
            return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
        }
    }

    private static string Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Tolvaran local backend", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(ValidFrom, ValidFrom.AddYears(100));
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }
}
