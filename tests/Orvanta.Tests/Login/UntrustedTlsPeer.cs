/*
 * Offers TLS handshakes on a loopback port with a self-signed certificate, for testing a client
 * that must refuse it. The constructor makes the certificate, starts listening and launches the
 * accept loop in the background. The loop takes one client at a time and closes the connection
 * after the handshake, without answering any HTTP. Dispose ends the loop.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvanta.Tests.Login;

/// <summary>A TLS server on loopback whose certificate nobody trusts: a self-signed one made for the test.</summary>
public sealed class UntrustedTlsPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; BaseUrl reads the real one, which exists only
    /// after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate;
    private readonly CancellationTokenSource _stopping = new();

    public UntrustedTlsPeer()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var san = new SubjectAlternativeNameBuilder();
        // Matches the host in BaseUrl, so a refusal comes from missing trust and not from a wrong
        // name.
        san.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exported and loaded again so the certificate has its own private key after the temporary
        // objects are disposed, and because TLS on Windows cannot serve with an ephemeral key.
        _certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>The API base on this peer, over HTTPS.</summary>
    public string BaseUrl => $"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/api/";

    private async Task AcceptAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                using var client = await _listener.AcceptTcpClientAsync(_stopping.Token);
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(_certificate);
            }
            catch (Exception e) when (e is AuthenticationException or IOException or SocketException)
            {
                // the client refused the certificate, as it must
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so that whichever exception the pending accept
        // throws, the loop ends and does not accept again.
        _stopping.Cancel();
        _listener.Stop();
        _certificate.Dispose();
    }
}
