using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using VeskKit.Models;

namespace VeskKit.Internal;

/// <summary>How addresses are made and whom the SDK trusts at them.</summary>
internal static class Endpoints
{
    public static IWebProxy Proxy { get; } = new LoopbackBypass();

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>
    /// Servers supply paths too, and one such as "@host/" would carry the request and its token to another host.
    /// </summary>
    public static string Join(string baseUrl, string? path) =>
        path is ['/', ..] ? baseUrl + path : throw ApiException.CreateLocalError("A request path must begin with \"/\".");

    /// <summary>An id as one step of a path. Dots alone cannot be escaped, and would climb out of it.</summary>
    public static string Segment(string id) =>
        id is "." or ".." ? throw ApiException.CreateLocalError($"\"{id}\" is not an id.") : Uri.EscapeDataString(id);

    /// <summary>Turns http into ws and https into wss.</summary>
    public static string getWebSocketUri(string uri) =>
        uri.Length > 4 && uri.StartsWith("http", StringComparison.Ordinal) ? "ws" + uri[4..] : uri;

    /// <summary>A profile that pins a certificate accepts that one alone; any other goes by the system's validation.</summary>
    public static bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        Config.Instance.GetCurrentProfile().certificateSha256 is { Length: > 0 } pinned
            ? pinned.Equals(certificate?.GetCertHashString(HashAlgorithmName.SHA256), StringComparison.OrdinalIgnoreCase)
            : errors == SslPolicyErrors.None;

    /// <summary>The system's proxy, which cannot reach this machine's own servers and so is passed by for them.</summary>
    private sealed class LoopbackBypass : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
