namespace Orvanta.Platform.Device;

/// <summary>
/// Which addresses may leave the app for the desktop's applications: absolute http and https addresses with a
/// host, and mailto. Anything else (empty, relative, "javascript:", "file:", text with control characters) is
/// refused with a pt-BR reason, so nothing outside can be handed a script or a local file to run.
/// </summary>
public static class OpenableAddress
{
    public const string EmptyReason = "O endereço do link está vazio.";
    public const string InvalidReason = "O endereço do link não é válido.";
    public const string SchemeReason = "Só links da web (http, https) e de e-mail (mailto) podem ser abertos.";

    /// <summary>True when <paramref name="address"/> may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool Check(string? address, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = EmptyReason;
            return false;
        }
        if (address.Any(char.IsControl) || address != address.Trim())
        {
            reason = InvalidReason;
            return false;
        }
        var colon = address.IndexOf(':', StringComparison.Ordinal);
        var scheme = colon > 0 ? address[..colon].ToLowerInvariant() : "";
        if (scheme == "mailto")
            return true;
        if (scheme is not ("http" or "https"))
        {
            reason = colon > 0 && Uri.CheckSchemeName(address[..colon]) ? SchemeReason : InvalidReason;
            return false;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || string.IsNullOrEmpty(uri.Host)
            || !address[(colon + 1)..].StartsWith("//", StringComparison.Ordinal))
        {
            reason = InvalidReason;
            return false;
        }
        return true;
    }
}
