/*
 * Lets a local ScriptedPeer misbehave in one chosen way for each test and checks which WebFailure
 * the client returns. The client has a short idle timeout, so hanging and stalling servers end
 * quickly. Requests made by Get carry a marker token, and several tests search the error text for
 * it, since that text may be logged. Some tests also attach an ArrivingBody, which a second thread
 * parses while the client is still receiving; that reader must finish in failure as well as in
 * success.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvanta.Platform.Json;
using Orvanta.Platform.Web;
using Orvanta.Testing;
using WebRequest = Orvanta.Platform.Web.WebRequest;

namespace Orvanta.Platform.Tests.Web;

/// <summary>Each way a server can misbehave ends in its own failure kind, and the log text keeps the token out.</summary>
public sealed class HttpWebClientHostileServerTests : IAsyncLifetime
{
    /// <summary>
    /// An unusual text, so finding it in an error message can only mean that the request's token
    /// got there.
    /// </summary>
    private const string Token = "tok-CANARY-7f3a";
    private static readonly TimeSpan Idle = TimeSpan.FromMilliseconds(300);
    /// <summary>
    /// 719 bytes of valid JSON: far under the 4096-byte cap used below, and long enough to be cut
    /// after 40 bytes or sent in many pieces.
    /// </summary>
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("{\"response\":true,\"entries\":[" + string.Join(",", Enumerable.Range(0, 200)) + "]}");

    private ScriptedPeer _peer = null!;
    private readonly HttpWebClient _client = new(idleTimeout: Idle, connectTimeout: TimeSpan.FromSeconds(2));

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _peer.DisposeAsync();
    }

    private WebRequest Get(string url) => new WebRequest(RequestKind.Get, url).Add("user", 57).Add("token", Token);

    /// <summary>
    /// The scenario names are keys for the switch in the test below; a row without a matching arm
    /// throws there instead of passing.
    /// </summary>
    public static TheoryData<string, WebFailure> Cases => new()
    {
        { "hang before the head", WebFailure.TimedOut },
        { "stall mid-body", WebFailure.TimedOut },
        { "reset mid-body", WebFailure.ConnectionLost },
        { "truncated body", WebFailure.ConnectionLost },
        { "closed before answering", WebFailure.ConnectionLost },
        { "500 with a json body", WebFailure.HttpStatus },
        { "body over the cap", WebFailure.TooLarge },
        { "unannounced body over the cap", WebFailure.TooLarge },
        { "gzip that inflates over the cap", WebFailure.TooLarge },
        { "corrupt gzip", WebFailure.BadBody },
        { "redirect to plain http elsewhere", WebFailure.RedirectRefused },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_misbehaving_server_ends_in_its_failure_kind(string scenario, WebFailure expected)
    {
        // The redirect also carries the token in its target address, so an error text that quoted
        // that address in full would be caught.
        _peer.DefaultAnswer = scenario switch
        {
            "hang before the head" => ScriptedAnswer.Hang(),
            "stall mid-body" => ScriptedAnswer.Stall(Body, 40),
            "reset mid-body" => ScriptedAnswer.ResetMidBody(Body, 40),
            "truncated body" => ScriptedAnswer.Truncated(Body, 40),
            "closed before answering" => ScriptedAnswer.CloseConnection(),
            "500 with a json body" => ScriptedAnswer.Json(500, "{\"response\":true}"),
            "body over the cap" => ScriptedAnswer.Flood(5000),
            "unannounced body over the cap" => ScriptedAnswer.Flood(5000, declareLength: false),
            "gzip that inflates over the cap" => ScriptedAnswer.Gzip(200, new byte[100_000]),
            "corrupt gzip" => ScriptedAnswer.CorruptGzip(Body),
            "redirect to plain http elsewhere" => ScriptedAnswer.Redirect(302, "http://example.invalid/api/brokers?token=" + Token),
            _ => throw new ArgumentOutOfRangeException(nameof(scenario)),
        };
        var request = Get(_peer.BaseUrl + "brokers");
        // Each oversized answer passes 4096 in its own way. The gzip one is 100,000 zero bytes
        // that compress to far less than the cap, so the count has to be made on the inflated
        // bytes.
        request.MaxResponseBytes = 4096;
        // Must come before SendAsync, because it sets request.Arriving and starts the reader that
        // waits for the bytes.
        var (arriving, read) = ReadWhileArriving(request);

        var response = await _client.SendAsync(request);

        Assert.Equal(expected, response.Failure);
        // a body read while it arrives ends with the transfer: only a whole body is ever read
        Assert.Equal(expected == WebFailure.HttpStatus, await read.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.True(response.Failed);
        Assert.DoesNotContain(Token, response.ErrorText);
        // A failing status still comes with a complete body, which is kept; in the other cases
        // what did arrive is dropped.
        if (expected == WebFailure.HttpStatus)
            Assert.Equal("{\"response\":true}", response.Text);
        else
            Assert.Empty(response.Bytes);
    }

    [Fact]
    public async Task A_slow_but_live_server_finishes_however_long_the_whole_answer_takes()
    {
        // a piece every 100 ms for well over the idle time in total
        _peer.DefaultAnswer = ScriptedAnswer.Trickle(Body, Body.Length / 15 + 1, TimeSpan.FromMilliseconds(100));

        // Pieces of 719 / 15 + 1 = 48 bytes make 15 pieces, about 1.5 seconds in all against an
        // idle limit of 300 ms. It passes only if each piece that arrives starts the wait anew.
        var request = Get(_peer.BaseUrl + "v4/corretores");
        var (arriving, read) = ReadWhileArriving(request);

        var response = await _client.SendAsync(request);

        Assert.Equal(WebFailure.None, response.Failure);
        Assert.Equal(Body, response.Bytes);
        Assert.True(await read);
        // The bytes handed over on the way are the same as those in the finished response.
        Assert.Equal(Body, arriving.ToArray());
    }

#pragma warning disable CS0649 // filled by the record reader
    /// <summary>
    /// The field names match the keys in the JSON above, so the record reader can fill them.
    /// </summary>
    private sealed class Answer
    {
        public bool response;
        public List<int>? entries;
    }
#pragma warning restore CS0649

    /// <summary>
    /// Attaches a body to the request and starts parsing it at once. The returned task gives true
    /// only if a whole record was read, and it ends only after the transfer does, so await it after
    /// sending.
    /// </summary>
    private static (ArrivingBody Body, Task<bool> Read) ReadWhileArriving(WebRequest request)
    {
        var body = new ArrivingBody();
        request.Arriving = body;
        // The reader blocks until bytes arrive; LongRunning asks for a thread of its own, so it
        // does not hold up a pool thread the client may need.
        return (body, Task.Factory.StartNew(() => RecordReader.TryRead<Answer>(body, true, out _, out _), TaskCreationOptions.LongRunning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // no length announced: gathered in pieces
    public async Task A_statement_answer_of_about_130_mb_is_received_when_the_cap_allows_it(bool declareLength)
    {
        // 136,314,880 bytes, under the 160 MiB cap set below but far more than a buffer grown in
        // small steps would handle well.
        const long size = 130L * 1024 * 1024;
        _peer.DefaultAnswer = ScriptedAnswer.Flood(size, declareLength);
        var request = Get(_peer.BaseUrl + "v4/executivos-corretores");
        request.MaxResponseBytes = 160L * 1024 * 1024;

        var response = await _client.SendAsync(request);

        Assert.Equal(WebFailure.None, response.Failure);
        Assert.Equal(size, response.Bytes.LongLength);
        // The last byte shows that the array was filled to its end; an unfilled tail would be
        // zero.
        Assert.Equal((byte)'x', response.Bytes[^1]);
    }

    [Fact]
    public async Task A_gzip_body_arrives_inflated()
    {
        // The response must equal the plain bytes, so callers never see the compression.
        _peer.DefaultAnswer = ScriptedAnswer.Gzip(200, Body);

        var response = await _client.SendAsync(Get(_peer.BaseUrl + "brokers"));

        Assert.Equal(WebFailure.None, response.Failure);
        Assert.Equal(Body, response.Bytes);
    }

    /// <summary>
    /// By the HTTP rules 307 and 308 repeat the method and body, so following them would hand the
    /// form to the other server; 302 and 303 are refused all the same.
    /// </summary>
    [Theory]
    [InlineData(RequestKind.Get, 302)]
    [InlineData(RequestKind.MultipartPost, 307)]
    [InlineData(RequestKind.MultipartPost, 308)]
    [InlineData(RequestKind.FormPost, 303)]
    public async Task A_redirect_to_another_origin_is_refused_and_that_origin_gets_nothing(RequestKind kind, int status)
    {
        await using var elsewhere = await ScriptedPeer.StartAsync();
        // The other server would answer with success, so a client that followed the redirect would
        // not fail by chance.
        elsewhere.DefaultAnswer = ScriptedAnswer.Json(200, "{\"response\":true}");
        // same host, another port: another origin
        _peer.DefaultAnswer = ScriptedAnswer.Redirect(status, elsewhere.BaseUrl + "user/check");
        var request = new WebRequest(kind, _peer.BaseUrl + "user/check").Add("document", "11222333000181").Add("password", "orvanta2024");

        var response = await _client.SendAsync(request);

        Assert.Equal(WebFailure.RedirectRefused, response.Failure);
        Assert.Empty(elsewhere.Requests);
        Assert.DoesNotContain("orvanta2024", response.ErrorText);
    }

    [Fact]
    public async Task A_same_origin_temporary_redirect_of_a_multipart_post_sends_the_form_again_to_that_server()
    {
        _peer.On("POST", "user/check", ScriptedAnswer.Redirect(307, "/api/v2/user/check"));
        // Answers with the first form field it received, so the text asserted below proves that
        // the body was sent a second time and not just the method.
        _peer.On("POST", "v2/user/check", r => ScriptedAnswer.Json(200, "{\"seen\":\"" + r.MultipartFields[0].Value + "\"}"));

        var response = await _client.SendAsync(new WebRequest(RequestKind.MultipartPost, _peer.BaseUrl + "user/check").Add("document", "123"));

        Assert.Equal("{\"seen\":\"123\"}", response.Text);
    }

    [Fact]
    public async Task A_closed_port_and_an_unknown_host_are_unreachable()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        var unknown = Get("https://no-such-host.invalid/api/brokers");
        // Limits how long the name lookup and connection may take, so a slow resolver does not
        // hold up the test.
        unknown.ConnectTimeout = Idle;

        var refused = await _client.SendAsync(Get($"http://127.0.0.1:{port}/api/brokers"));
        var lookup = await _client.SendAsync(unknown);

        // A refused connection and a failed lookup share one kind: in both the server was never
        // reached.
        Assert.Equal((WebFailure.Unreachable, WebFailure.Unreachable), (refused.Failure, lookup.Failure));
        Assert.DoesNotContain(Token, refused.ErrorText + lookup.ErrorText);
    }

    [Fact]
    public async Task Plain_http_to_another_machine_is_refused_as_insecure_before_any_connection()
    {
        // The first address itself is refused here, which has its own kind; a refused redirect
        // target gives RedirectRefused instead.
        var response = await _client.SendAsync(Get("http://example.invalid/api/brokers"));

        Assert.Equal(WebFailure.InsecureRefused, response.Failure);
        Assert.DoesNotContain(Token, response.ErrorText);
    }
}
