/*
 * Drives the scripted peer with a plain HttpClient and checks both what the peer recorded and what
 * it answered. xUnit creates a new instance per test, so each test gets its own peer with an empty
 * request log, and InitializeAsync sets _peer before the test body runs.
 */
using System.Net.Http.Headers;
using System.Text;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Web;

/// <summary>The test peer itself: if it could not see chunking or keep-alive, other tests would pass vacuously.</summary>
public sealed class ScriptedPeerTests : IAsyncLifetime
{
    private ScriptedPeer _peer = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _peer = await ScriptedPeer.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _peer.DisposeAsync();
    }

    [Fact]
    public async Task Records_a_chunked_body_as_chunked_and_decodes_it()
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, _peer.BaseUrl + "user/update")
        {
            Content = new StreamContent(new MemoryStream("user=57&token=a%20b"u8.ToArray())),
        };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        // A MemoryStream has a known length, so without this flag the body would go out with a
        // Content-Length instead.
        message.Headers.TransferEncodingChunked = true;

        await _http.SendAsync(message);

        var seen = Assert.Single(_peer.Requests);
        Assert.True(seen.IsChunked);
        Assert.Equal([new("user", "57"), new("token", "a b")], seen.FormFields);
    }

    [Fact]
    public async Task Keeps_connections_alive_and_answers_route_queues_before_handlers()
    {
        _peer.On("GET", "brokers", ScriptedAnswer.Text(200, "handler"));
        // Registered after the handler yet served first, and only once: the second request falls
        // through to the handler.
        _peer.Enqueue("GET", "brokers", ScriptedAnswer.Text(200, "queued"));

        var first = await _http.GetStringAsync(_peer.BaseUrl + "brokers");
        var second = await _http.GetStringAsync(_peer.BaseUrl + "brokers");
        var missing = await _http.GetAsync(_peer.BaseUrl + "nothing/here");

        Assert.Equal(("queued", "handler"), (first, second));
        Assert.Equal(404, (int)missing.StatusCode);
        // One distinct id over three requests, the 404 included, means one connection served them
        // all.
        Assert.Single(_peer.Requests.Select(r => r.ConnectionId).Distinct());
    }

    [Fact]
    public async Task Splits_a_multipart_body_into_named_parts()
    {
        using var form = new MultipartFormDataContent("xyz");
        form.Add(new StringContent("57"), "user");
        // The value holds a line break, two dashes and the boundary's first letter, so a parser
        // matching less than the full "--xyz" would cut it short.
        form.Add(new ByteArrayContent(Encoding.UTF8.GetBytes("Ação\r\n--x")), "name");

        await _http.PostAsync(_peer.BaseUrl + "user/check", form);

        var seen = await _peer.WaitForRequestAsync(r => r.Path == "user/check");
        Assert.Equal([new("user", "57"), new("name", "Ação\r\n--x")], seen.MultipartFields);
    }
}
