using System.Net;

namespace Orvanta.Platform.Web;

/// <summary>
/// Which addresses the app may talk to: HTTPS anywhere, plain HTTP only to this machine (the demo
/// server and the tests). Decided from the parsed URL alone, before any name lookup or connection.
/// </summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string url, out string reason)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            reason = "URL inválida: não é um endereço absoluto";
            return false;
        }
        return IsAllowed(uri, out reason);
    }

    public static bool IsAllowed(Uri uri, out string reason)
    {
        if (!uri.IsAbsoluteUri)
        {
            reason = "URL inválida: não é um endereço absoluto";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            reason = "";
            return true;
        }
        if (uri.Scheme != Uri.UriSchemeHttp)
        {
            reason = $"Esquema não suportado: {uri.Scheme} (use https)";
            return false;
        }
        if (IsLoopbackHost(uri))
        {
            reason = "";
            return true;
        }
        reason = $"Conexão insegura recusada: http://{uri.Host}:{uri.Port} (HTTP sem TLS só é aceito para este computador; use https)";
        return false;
    }

    /// <summary>True for localhost, 127.0.0.0/8 and ::1 (also written as an IPv4-mapped address).</summary>
    public static bool IsLoopbackHost(Uri uri)
    {
        if (string.Equals(uri.IdnHost, "localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        var host = uri.HostNameType == UriHostNameType.IPv6 ? uri.IdnHost.Trim('[', ']') : uri.IdnHost;
        if (uri.HostNameType is not (UriHostNameType.IPv4 or UriHostNameType.IPv6) ||
            !IPAddress.TryParse(host, out var address))
            return false;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        return IPAddress.IsLoopback(address);
    }
}
