namespace Orvanta.Platform.Web;

/// <summary>
/// Which redirects are followed: only to the same origin (scheme, host and port), and only where the URL
/// policy allows. A request's form, document or password never travels to another server this way.
/// </summary>
internal static class RedirectRule
{
    /// <summary>Why the redirect from <paramref name="from"/> to <paramref name="to"/> is refused, or null when it may be followed.</summary>
    public static string? Refusal(Uri from, Uri to)
    {
        if (!UrlPolicy.IsAllowed(to, out var reason))
            return "Redirecionamento recusado: " + reason;
        if (!SameOrigin(from, to))
            return $"Redirecionamento para outra origem recusado: {Origin(from)} para {Origin(to)}";
        return null;
    }

    public static bool SameOrigin(Uri a, Uri b) =>
        string.Equals(a.Scheme, b.Scheme, StringComparison.OrdinalIgnoreCase) &&
        string.Equals(a.IdnHost, b.IdnHost, StringComparison.OrdinalIgnoreCase) &&
        a.Port == b.Port;

    /// <summary>scheme://host:port, without path or query (which may carry a token).</summary>
    private static string Origin(Uri uri) => $"{uri.Scheme}://{uri.IdnHost}:{uri.Port}";
}
