using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Orvanta.Testing;

/// <summary>
/// A scripted HTTP/1.1 server on 127.0.0.1 that records every request exactly as it arrived and
/// answers as the test scripted it. Built on a raw socket listener so nothing normalises the bytes.
/// </summary>
public sealed class ScriptedPeer : IAsyncDisposable, IDisposable
{
    private readonly TcpListener _listener;
    private readonly string _basePath;
    private readonly CancellationTokenSource _stopping = new();
    private readonly AnswerBook _answers = new();
    private readonly ConcurrentDictionary<int, TcpClient> _connections = new();
    private readonly ConcurrentBag<Task> _connectionTasks = [];
    private readonly RequestLog _log = new();
    private readonly Task _acceptLoop;
    private int _connectionCount;
    private int _disposed;

    private readonly X509Certificate2? _certificate;

    private ScriptedPeer(string basePath, X509Certificate2? certificate = null)
    {
        _basePath = basePath;
        _certificate = certificate;
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    /// <summary>Starts a peer whose API lives below <paramref name="basePath"/> ("/api/" unless told otherwise).</summary>
    public static Task<ScriptedPeer> StartAsync(string basePath = "/api/")
    {
        if (!basePath.StartsWith('/') || !basePath.EndsWith('/'))
            throw new ArgumentException("the base path starts and ends with '/'", nameof(basePath));
        return Task.FromResult(new ScriptedPeer(basePath));
    }

    /// <summary>
    /// Starts a peer that speaks HTTPS with <paramref name="certificate"/> (for example one from
    /// <see cref="SelfSignedCertificate.Create"/>); its URLs name the host "localhost".
    /// </summary>
    public static Task<ScriptedPeer> StartTlsAsync(X509Certificate2 certificate, string basePath = "/api/")
    {
        if (!basePath.StartsWith('/') || !basePath.EndsWith('/'))
            throw new ArgumentException("the base path starts and ends with '/'", nameof(basePath));
        return Task.FromResult(new ScriptedPeer(basePath, certificate));
    }

    /// <summary>Connections whose TLS handshake did not complete (the client refused the certificate).</summary>
    public int FailedHandshakes => Volatile.Read(ref _failedHandshakes);
    private int _failedHandshakes;

    public int Port { get; }

    /// <summary>The site root, for example "http://127.0.0.1:5123/".</summary>
    public string RootUrl => _certificate == null ? $"http://127.0.0.1:{Port}/" : $"https://localhost:{Port}/";

    /// <summary>The API base, for example "http://127.0.0.1:5123/api/".</summary>
    public string BaseUrl => $"{RootUrl.TrimEnd('/')}{_basePath}";

    /// <summary>The answer to requests nothing else was scripted for; 404 unless set.</summary>
    public ScriptedAnswer DefaultAnswer
    {
        get => _answers.DefaultAnswer;
        set => _answers.DefaultAnswer = value;
    }

    /// <summary>Every request received so far, in arrival order.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _log.Snapshot();

    /// <summary>Problems on the peer's side: unreadable requests, handlers that threw.</summary>
    public IReadOnlyList<string> Faults => _log.Faults();

    /// <summary>Answers every request to this route with what the handler returns. Path is below the base path or from the root.</summary>
    public void On(string method, string path, Func<RecordedRequest, ScriptedAnswer> handler) =>
        _answers.On(method, path, handler);

    public void On(string method, string path, ScriptedAnswer answer) => _answers.On(method, path, _ => answer);

    /// <summary>Answers the next request to this route once, before its handler.</summary>
    public void Enqueue(string method, string path, ScriptedAnswer answer) => _answers.Enqueue(method, path, answer);

    /// <summary>Answers the next request that no route claims, once.</summary>
    public void Enqueue(ScriptedAnswer answer) => _answers.Enqueue(answer);

    /// <summary>The first request (already received or still to come) that matches; throws <see cref="TimeoutException"/> past the guard time.</summary>
    public Task<RecordedRequest> WaitForRequestAsync(Func<RecordedRequest, bool>? predicate = null, TimeSpan? timeout = null) =>
        _log.WaitAsync(predicate ?? (_ => true), timeout ?? TimeSpan.FromSeconds(30));

    private async Task AcceptLoopAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stopping.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var id = Interlocked.Increment(ref _connectionCount);
            _connections[id] = client;
            _connectionTasks.Add(Task.Run(() => ServeAsync(id, client)));
        }
    }

    private async Task ServeAsync(int id, TcpClient client)
    {
        var token = _stopping.Token;
        try
        {
            client.NoDelay = true;
            Stream stream = client.GetStream();
            if (_certificate != null)
            {
                var tls = new SslStream(stream);
                try
                {
                    await tls.AuthenticateAsServerAsync(_certificate);
                }
                catch (Exception e) when (e is AuthenticationException or IOException)
                {
                    Interlocked.Increment(ref _failedHandshakes);
                    await tls.DisposeAsync();
                    return;
                }
                stream = tls;
            }
            var reader = new HttpRequestReader(stream);
            while (!token.IsCancellationRequested)
            {
                var raw = await reader.ReadAsync(token);
                if (raw == null)
                    return;
                var request = new RecordedRequest(id, raw.Method, raw.Target, _basePath, raw.Headers, raw.Body, raw.IsChunked);
                _log.Add(request);
                if (!await AnswerAsync(request, stream, token) || WantsClose(raw))
                    return;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException or SocketException ||
                                  (e is NullReferenceException && token.IsCancellationRequested))
        {
            // the client or the test ended the connection (a socket closed by the shutdown has no handle left)
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or OverflowException)
        {
            _log.AddFault($"connection {id}: {e.Message}");
        }
        finally
        {
            _connections.TryRemove(id, out _);
            client.Dispose();
        }
    }

    private async Task<bool> AnswerAsync(RecordedRequest request, Stream stream, CancellationToken token)
    {
        ScriptedAnswer answer;
        try
        {
            answer = _answers.Choose(request);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _log.AddFault($"handler for {request} threw: {e}");
            answer = ScriptedAnswer.Status(500, "scripted handler threw: " + e.Message);
        }
        return await answer.WriteAsync(stream, token);
    }

    private static bool WantsClose(RawHttpRequest raw) =>
        raw.Headers.Any(h => string.Equals(h.Key, "Connection", StringComparison.OrdinalIgnoreCase) &&
                             h.Value.Contains("close", StringComparison.OrdinalIgnoreCase)) ||
        raw.Version == "HTTP/1.0";

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
            return;
        _stopping.Cancel();
        _listener.Stop();
        foreach (var client in _connections.Values)
            client.Dispose();
        try
        {
            await Task.WhenAll([_acceptLoop, .. _connectionTasks]).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException or SocketException)
        {
        }
        _log.Dispose();
        _stopping.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
