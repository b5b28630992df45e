/*
 * Listens on a free loopback port and offers each client a TLS handshake with a certificate made
 * on the spot. The constructor builds the certificate, starts the listener and leaves AcceptAsync
 * running in the background until Dispose cancels it. No HTTP is spoken: a client that did accept
 * the certificate would see the connection close after the handshake.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Orvanta.Tests.Core;

/// <summary>An HTTPS server on loopback whose certificate no one trusts: it signed it itself.</summary>
public sealed class TlsPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which BaseUrl reads back from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 _certificate;
    private readonly CancellationTokenSource _stop = new();

    public TlsPeer()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // The address is in the certificate, so a client has no name mismatch to object to, just
        // the missing trust.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Valid from a day ago until a day ahead, so its dates give no reason for refusal either.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PKCS#12 gives a certificate that carries its own private key,
        // independent of the key and certificate disposed at the end of the constructor.
        _certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string BaseUrl => $"https://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/api/";

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                // Clients are served one at a time; both the stream and the client are disposed
                // before the next accept.
                using var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                await using var tls = new SslStream(client.GetStream());
                await tls.AuthenticateAsServerAsync(_certificate);
            }
            catch (Exception e) when (e is IOException or System.Security.Authentication.AuthenticationException or SocketException)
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
        // Cancelling first matters: whatever error the stopped listener raises in AcceptAsync, the
        // loop then finds the token cancelled and ends.
        _stop.Cancel();
        _listener.Stop();
        _certificate.Dispose();
    }
}
