/*
 * Checks that the HTTP client reports a self-signed certificate as a failure value on the response
 * instead of throwing, and that the request's token stays out of the error text.
 */
using Orvanta.Platform.Web;
using Orvanta.Testing;
using WebRequest = Orvanta.Platform.Web.WebRequest;

namespace Orvanta.Platform.Tests.Web;

/// <summary>A loopback HTTPS peer with a self-signed certificate: the client must refuse it.</summary>
public sealed class HttpWebClientTlsTests
{
    [Fact]
    public async Task An_untrusted_certificate_is_refused_and_no_request_goes_through()
    {
        using var certificate = SelfSignedCertificate.Create();
        await using var peer = await ScriptedPeer.StartTlsAsync(certificate);
        peer.DefaultAnswer = ScriptedAnswer.Json(200, "{\"response\":true}");
        using var web = new HttpWebClient(idleTimeout: TimeSpan.FromSeconds(5));

        var response = await web.SendAsync(new WebRequest(RequestKind.Get, peer.BaseUrl + "brokers").Add("token", "secret-token"));

        Assert.Equal(WebFailure.CertificateRefused, response.Failure);
        Assert.DoesNotContain("secret-token", response.ErrorText);
        // An empty request log shows the exchange ended in the handshake, before the token could
        // reach the peer.
        Assert.Empty(peer.Requests);
    }
}
