namespace Orvanta;

/// <summary>
/// Why a request of the session store did not succeed, in the kinds a user can act on. The store keeps the
/// last one (<see cref="Database.lastFailure"/>) before it calls a callback with false, so a screen can say
/// what happened; <see cref="RequestFailures.Message"/> gives the text to show.
/// </summary>
public enum RequestFailure
{
    None,

    /// <summary>No connection could be made: no network, refused, name not found, connect time-out.</summary>
    Unreachable,

    /// <summary>The server stopped sending for too long.</summary>
    TimedOut,

    /// <summary>The connection broke or the answer came incomplete.</summary>
    ConnectionLost,

    /// <summary>The server's certificate was not accepted.</summary>
    CertificateRefused,

    /// <summary>The server's address is plain HTTP and not this machine.</summary>
    InsecureRefused,

    /// <summary>The server sent us to another address, which is never followed with credentials.</summary>
    RedirectRefused,

    /// <summary>The server answered with an HTTP error status.</summary>
    ServerError,

    /// <summary>The answer was larger than the app accepts.</summary>
    TooLarge,

    /// <summary>The answer could not be read (malformed JSON, damaged compression).</summary>
    BadAnswer,

    /// <summary>The server refused (a short answer); its own message, where it has one, is shown instead.</summary>
    Refused,
}
