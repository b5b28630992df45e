/*
 * Makes requests fail in different ways against a local ScriptedPeer and checks how HttpWebClient
 * reports it. A transport error means no usable answer came, while an HTTP error means the server
 * answered with a failing status; the flags are checked to exclude each other. Tests set the
 * peer's answer first, then send, then read the response. Cancellation is the exception to this
 * and is expected to throw. The last test checks the progress reported by a download.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Platform.Web;
using Orvanta.Testing;
using WebRequest = Orvanta.Platform.Web.WebRequest;

namespace Orvanta.Platform.Tests.Web;

/// <summary>Failures come back in the response, never as exceptions; only cancellation throws.</summary>
public sealed class HttpWebClientFailureTests : IAsyncLifetime
{
    private ScriptedPeer _peer = null!;
    private readonly HttpWebClient _client = new();

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _peer.DisposeAsync();
    }

    private WebRequest Get(string path) => new(RequestKind.Get, _peer.BaseUrl + path);

    [Fact]
    public async Task A_refused_connection_is_a_transport_failure()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves that port with
        // nobody listening, so the connection is refused at once.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var response = await _client.SendAsync(new WebRequest(RequestKind.Get, $"http://127.0.0.1:{port}/api/brokers"));

        Assert.True(response.IsTransportError);
        Assert.False(response.IsHttpError);
        // No answer arrived, so there is no status to give and it stays 0.
        Assert.Equal(0, response.StatusCode);
        Assert.False(string.IsNullOrWhiteSpace(response.TransportError));
    }

    [Fact]
    public async Task A_server_that_never_answers_runs_into_the_request_timeout()
    {
        _peer.DefaultAnswer = ScriptedAnswer.Hang();
        var request = Get("diretores");
        // Shortened so that the hanging peer costs the test 300 ms instead of the client's usual
        // wait.
        request.IdleTimeout = TimeSpan.FromMilliseconds(300);

        var response = await _client.SendAsync(request);

        Assert.True(response.IsTransportError);
        Assert.Contains("timeout", response.TransportError);
    }

    [Fact]
    public async Task A_dropped_connection_is_a_transport_failure()
    {
        _peer.DefaultAnswer = ScriptedAnswer.CloseConnection();

        var response = await _client.SendAsync(Get("brokers"));

        Assert.True(response.IsTransportError);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no Content-Length: the limit must hold while reading
    public async Task A_body_over_the_limit_is_a_transport_failure(bool declareLength)
    {
        // 50 MiB against a limit of 1 MiB. With a declared length the client can refuse from the
        // header; without one it has to count while reading.
        _peer.DefaultAnswer = ScriptedAnswer.Flood(50L * 1024 * 1024, declareLength);
        var request = Get("videoteca");
        request.MaxResponseBytes = 1024 * 1024;

        var response = await _client.DownloadAsync(request, progress: null);

        Assert.True(response.IsTransportError);
        Assert.Contains("limite", response.TransportError);
        // What was read before the limit was hit is not handed out as if it were an answer.
        Assert.Empty(response.Bytes);
    }

    [Fact]
    public async Task A_body_exactly_at_the_limit_is_accepted()
    {
        // The limit is inclusive: 4096 bytes pass under a limit of 4096.
        _peer.DefaultAnswer = ScriptedAnswer.Flood(4096, declareLength: false);
        var request = Get("videoteca");
        request.MaxResponseBytes = 4096;

        var response = await _client.SendAsync(request);

        Assert.False(response.Failed, response.ErrorText);
        Assert.Equal(4096, response.Bytes.Length);
    }

    [Fact]
    public async Task Status_500_is_an_http_error_whatever_the_body_says()
    {
        // The body claims success on purpose: the status alone decides, and the text stays
        // readable for the caller.
        _peer.DefaultAnswer = ScriptedAnswer.Json(500, "{\"response\":true}");

        var response = await _client.SendAsync(Get("experts/reconhecimento"));

        Assert.True(response.IsHttpError);
        Assert.True(response.Failed);
        Assert.False(response.IsTransportError);
        Assert.Equal(500, response.StatusCode);
        Assert.Equal("{\"response\":true}", response.Text);
    }

    [Fact]
    public async Task Plain_http_to_another_machine_is_refused_before_any_lookup()
    {
        // Names under .invalid never resolve, so a lookup would fail too. The start of the message
        // tells the two apart: the address was turned down for its scheme.
        var response = await _client.SendAsync(new WebRequest(RequestKind.FormPost, "http://example.invalid/api/user/check").Add("password", "x"));

        Assert.True(response.IsTransportError);
        Assert.StartsWith("Conexão insegura recusada", response.TransportError);
    }

    [Fact]
    public async Task A_redirect_to_plain_http_elsewhere_is_refused()
    {
        // The first request goes to the local peer and is allowed; the rule is applied again to
        // the address the redirect names.
        _peer.DefaultAnswer = ScriptedAnswer.Redirect(302, "http://example.invalid/api/brokers");

        var response = await _client.SendAsync(Get("brokers"));

        Assert.True(response.IsTransportError);
        Assert.Contains("Conexão insegura recusada", response.TransportError);
    }

    [Fact]
    public async Task A_see_other_redirect_is_followed_as_a_get()
    {
        // The two routes differ in method, so the final text comes back only if the client changed
        // POST to GET, as a 303 asks.
        _peer.On("POST", "user/update", ScriptedAnswer.Redirect(303, "/api/user/done"));
        _peer.On("GET", "user/done", ScriptedAnswer.Json(200, "{\"ok\":1}"));

        var response = await _client.SendAsync(new WebRequest(RequestKind.FormPost, _peer.BaseUrl + "user/update").Add("user", 57));

        Assert.Equal("{\"ok\":1}", response.Text);
        Assert.Equal(["POST user/update", "GET user/done"], _peer.Requests.Select(r => $"{r.Method} {r.Path}"));
    }

    [Fact]
    public async Task Cancelling_a_running_request_throws_operation_cancelled()
    {
        _peer.DefaultAnswer = ScriptedAnswer.Hang();
        using var cancel = new CancellationTokenSource();

        var sending = _client.SendAsync(Get("user/check"), cancel.Token);
        // Cancelling before the request has reached the peer would test the case of a token
        // cancelled early, which has its own test below.
        await _peer.WaitForRequestAsync();
        cancel.Cancel();

        // ThrowsAny accepts derived types, such as the TaskCanceledException that tasks often
        // throw.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sending);
    }

    [Fact]
    public async Task A_request_with_an_already_cancelled_token_throws_and_sends_nothing()
    {
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            _client.SendAsync(Get("brokers"), new CancellationToken(canceled: true)));
        Assert.Empty(_peer.Requests);
    }

    [Fact]
    public async Task Downloads_report_rising_progress_ending_at_one()
    {
        var body = new byte[600_000];
        // A fixed seed gives the same bytes on each run, and varied bytes would reveal a piece
        // that was lost or swapped.
        new Random(7).NextBytes(body);
        _peer.DefaultAnswer = ScriptedAnswer.Bytes(200, body);
        var reports = new List<float>();

        var response = await _client.DownloadAsync(Get("video.mp4"), new InlineProgress(reports.Add));

        Assert.Equal(body, response.Bytes);
        Assert.True(reports.Count > 2);
        // Equal to its own sorted copy means the values never fall; repeated values are allowed.
        Assert.Equal(reports.Order(), reports);
        Assert.Equal(1f, reports[^1]);
    }

    /// <summary>Reports on the calling thread, unlike <see cref="Progress{T}"/> which posts.</summary>
    private sealed class InlineProgress(Action<float> report) : IProgress<float>
    {
        public void Report(float value)
        {
            // The callback adds to a plain List, which cannot take two threads at once, so reports
            // are let in one by one.
            lock (this) report(value);
        }
    }
}
