/*
 * Translates a web-layer failure into the RequestFailure value a screen reacts to, through one
 * stateless switch.
 */
using Orvanta.Platform.Web;

namespace Orvanta.Service;

/// <summary>The kind of failure a screen can act on, for each failure of the web layer.</summary>
internal static class ServiceFailures
{
    /// <summary>
    /// HttpStatus becomes ServerError and BadBody becomes BadAnswer; the other named arms keep
    /// their name. A value without its own arm falls to ConnectionLost instead of throwing, so a
    /// new WebFailure member goes unnoticed until it gets one.
    /// </summary>
    public static RequestFailure From(WebFailure failure) => failure switch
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
