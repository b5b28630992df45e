using System.Net.Http;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text;

namespace Orvanta.Platform.Web;

/// <summary>Turns what the HTTP stack threw into a <see cref="WebFailure"/> and a log text without URLs.</summary>
internal static class FailureClassifier
{
    public static WebFailure Kind(Exception error)
    {
        if (Find<ConnectTimeoutException>(error) != null)
            return WebFailure.Unreachable;
        if (Find<InvalidDataException>(error) != null)
            return WebFailure.BadBody;
        if (Find<AuthenticationException>(error) != null)
            return WebFailure.CertificateRefused;
        if (Find<HttpRequestException>(error) is { } http)
        {
            switch (http.HttpRequestError)
            {
                case HttpRequestError.NameResolutionError or HttpRequestError.ConnectionError:
                    return WebFailure.Unreachable;
                case HttpRequestError.SecureConnectionError:
                    return WebFailure.CertificateRefused;
            }
            // no answer at all from a connection that never opened
            if (http.HttpRequestError == HttpRequestError.Unknown && Find<SocketException>(error) is { } s && IsUnreachable(s))
                return WebFailure.Unreachable;
        }
        return WebFailure.ConnectionLost;
    }

    private static bool IsUnreachable(SocketException e) => e.SocketErrorCode is
        SocketError.ConnectionRefused or SocketError.HostNotFound or SocketError.HostUnreachable or
        SocketError.NetworkUnreachable or SocketError.NetworkDown or SocketError.TryAgain or SocketError.NoData;

    /// <summary>
    /// "Falha de conexão: " and the messages of the exception and its causes, without repeats. The HTTP stack
    /// names at most host and port in these messages, never the path or the query.
    /// </summary>
    public static string Describe(WebFailure kind, Exception error)
    {
        var text = new StringBuilder(kind switch
        {
            WebFailure.Unreachable => "Servidor inacessível: ",
            WebFailure.CertificateRefused => "Certificado TLS recusado: ",
            WebFailure.BadBody => "Corpo da resposta corrompido: ",
            _ => "Falha de conexão: ",
        });
        var seen = new HashSet<string>();
        for (var e = error; e != null; e = e.InnerException)
        {
            if (!seen.Add(e.Message))
                continue;
            if (seen.Count > 1)
                text.Append(" — ");
            text.Append(e.Message);
        }
        return text.ToString();
    }

    private static T? Find<T>(Exception error) where T : Exception
    {
        for (var e = error; e != null; e = e.InnerException)
        {
            if (e is T found)
                return found;
            if (e is AggregateException { InnerExceptions.Count: > 0 } all)
                return all.InnerExceptions.Select(Find<T>).FirstOrDefault(x => x != null);
        }
        return null;
    }
}

/// <summary>Opening the connection took longer than the connect time-out.</summary>
internal sealed class ConnectTimeoutException(TimeSpan limit)
    : TimeoutException($"Tempo esgotado ao conectar ({limit.TotalSeconds:0.###} s)")
{
}
