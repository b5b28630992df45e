using Orvanta.Platform.Web;

namespace Orvanta;

/// <summary>The one place that turns the web layer's outcome into the kind of failure a screen can name.</summary>
internal static class FailureOf
{
    /// <summary>The kind of failure of an answer that failed in transport or with an HTTP status; None when it did not fail.</summary>
    public static RequestFailure Response(WebResponse response) => Kind(response.Failure);

    /// <summary>The kind of failure a screen names for the web layer's kind.</summary>
    public static RequestFailure Kind(WebFailure failure) => failure switch
    {
        WebFailure.None => RequestFailure.None,
        WebFailure.Unreachable => RequestFailure.Unreachable,
        WebFailure.TimedOut => RequestFailure.TimedOut,
        WebFailure.ConnectionLost => RequestFailure.ConnectionLost,
        WebFailure.CertificateRefused => RequestFailure.CertificateRefused,
        WebFailure.InsecureRefused => RequestFailure.InsecureRefused,
        WebFailure.RedirectRefused => RequestFailure.RedirectRefused,
        WebFailure.HttpStatus => RequestFailure.ServerError,
        WebFailure.TooLarge => RequestFailure.TooLarge,
        WebFailure.BadBody => RequestFailure.BadAnswer,
        _ => RequestFailure.ConnectionLost,
    };
}
