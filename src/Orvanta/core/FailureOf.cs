using Orvanta.Platform.Web;

namespace Orvanta;

/// <summary>
/// The one place that turns the web layer's outcome into the kind of failure a screen can name. Today the web
/// layer tells its outcome as an error text and a status code; the texts below are its own wording.
/// </summary>
internal static class FailureOf
{
    /// <summary>The kind of failure of an answer that failed in transport or with an HTTP status; None when it did not fail.</summary>
    public static RequestFailure Response(WebResponse response)
    {
        if (response.TransportError is { } text)
            return Transport(text);
        return response.StatusCode >= 400 ? RequestFailure.ServerError : RequestFailure.None;
    }

    private static RequestFailure Transport(string text)
    {
        if (Has(text, "maior que o limite"))
            return RequestFailure.TooLarge;
        if (Has(text, "Redirecionamento"))
            return RequestFailure.RedirectRefused;
        if (Has(text, "Conexão insegura") || Has(text, "Esquema não suportado"))
            return RequestFailure.InsecureRefused;
        if (Has(text, "Tempo esgotado"))
            return Has(text, "ao conectar") ? RequestFailure.Unreachable : RequestFailure.TimedOut;
        if (Has(text, "certificate") || Has(text, "certificado") || Has(text, "SSL") || Has(text, "TLS"))
            return RequestFailure.CertificateRefused;
        if (Has(text, "refused") || Has(text, "recusada") || Has(text, "No such host") || Has(text, "Name or service not known") ||
            Has(text, "unreachable") || Has(text, "Temporary failure in name resolution") || Has(text, "URL inválida") ||
            Has(text, "Campo impossível"))
            return RequestFailure.Unreachable;
        // the connection broke or the body ended early ("The response ended prematurely", "Connection reset")
        return RequestFailure.ConnectionLost;
    }

    private static bool Has(string text, string part) => text.Contains(part, StringComparison.OrdinalIgnoreCase);
}
