using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Orvanta.Platform.Web;
using WebRequest = Orvanta.Platform.Web.WebRequest;

namespace Orvanta.Platform.Tests.Web;

/// <summary>A loopback HTTPS server with a self-signed certificate: the client must refuse it.</summary>
public sealed class HttpWebClientTlsTests
{
    [Fact]
    public async Task An_untrusted_certificate_is_a_transport_failure_and_no_request_goes_through()
    {
        using var certificate = SelfSigned();
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var requestBytesSeen = 0;
        var server = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await using var tls = new SslStream(client.GetStream());
            try
            {
                await tls.AuthenticateAsServerAsync(certificate);
                requestBytesSeen = await tls.ReadAsync(new byte[1024]);
            }
            catch (Exception e) when (e is IOException or AuthenticationException)
            {
                // the client hung up during the handshake, as it should
            }
        });

        using var web = new HttpWebClient();
        var response = await web.SendAsync(new WebRequest(RequestKind.Get, $"https://localhost:{port}/api/brokers").Add("token", "secret"));
        await server;
        listener.Stop();

        Assert.True(response.IsTransportError);
        Assert.Equal(0, requestBytesSeen);
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var created = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        return X509CertificateLoader.LoadPkcs12(created.Export(X509ContentType.Pfx), null);
    }
}
