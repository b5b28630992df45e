namespace Orvanta.Platform.Web;

/// <summary>Why a request did not bring back a usable answer; screens choose their message from it.</summary>
public enum WebFailure
{
    /// <summary>The answer arrived whole with a status below 400.</summary>
    None,
    /// <summary>No connection: refused, name not found, network down or the connect time-out passed.</summary>
    Unreachable,
    /// <summary>Connected, but the server sent no byte for the idle time-out.</summary>
    TimedOut,
    /// <summary>The connection broke: reset, closed early, or a body shorter than announced.</summary>
    ConnectionLost,
    /// <summary>The server's TLS certificate did not pass validation.</summary>
    CertificateRefused,
    /// <summary>Plain http to a host other than this machine, or a URL the client cannot use.</summary>
    InsecureRefused,
    /// <summary>A redirect to another origin (scheme, host or port), or too many redirects.</summary>
    RedirectRefused,
    /// <summary>The server answered with a status of 400 or more; the body is kept.</summary>
    HttpStatus,
    /// <summary>The body was longer than the request's <see cref="WebRequest.MaxResponseBytes"/>.</summary>
    TooLarge,
    /// <summary>The body could not be decoded (corrupt gzip or deflate data).</summary>
    BadBody,
}
