/*
 * Sends each kind of request to a local ScriptedPeer and checks what arrived there, not what the
 * client meant to send. xUnit makes a new instance for each test case, so InitializeAsync starts a
 * new peer and its list of requests begins empty. Most tests go through the SendAsync helper,
 * which sends the fields and hands back the one request the peer recorded. The same awkward fields
 * are used for each kind, so the kinds differ only in where the fields travel.
 */
using Orvanta.Platform.Web;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Web;

/// <summary>What reaches the server for each request kind: field order, encoding, framing.</summary>
public sealed class HttpWebClientEncodingTests : IAsyncLifetime
{
    /// <summary>
    /// A list of pairs rather than a dictionary, because "name" comes twice and order matters. The
    /// values hold characters with a meaning in queries and forms (&amp; + = ? # %), quotes, a line
    /// break, accents and an emoji outside the 16-bit range.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] Awkward =
    [
        new("name", "A & B Corretora de Seguros Ação"),
        new("user", "57"),
        new("period", "2024"),
        new("token", "a+b/c=d?e#f%g"),
        new("name", "second value of a repeated key"),
        new("note", "linha 1\r\nlinha 2 \"aspas\" ç€😀"),
    ];

    private ScriptedPeer _peer = null!;
    private readonly HttpWebClient _client = new();

    public async Task InitializeAsync()
    {
        _peer = await ScriptedPeer.StartAsync();
        _peer.DefaultAnswer = ScriptedAnswer.Json(200, "{\"response\":true}");
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _peer.DisposeAsync();
    }

    /// <summary>
    /// Asserts success first, so a failed transfer shows its own error text instead of a confusing
    /// mismatch later. Assert.Single allows one call per test and also fails if the client sent the
    /// request twice.
    /// </summary>
    private async Task<RecordedRequest> SendAsync(RequestKind kind, string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var request = new WebRequest(kind, _peer.BaseUrl + path);
        request.Fields.AddRange(fields);
        var response = await _client.SendAsync(request);
        Assert.False(response.Failed, response.ErrorText);
        return Assert.Single(_peer.Requests);
    }

    [Fact]
    public async Task Get_sends_every_field_in_order_percent_encoded_as_one_parameter_each()
    {
        var seen = await SendAsync(RequestKind.Get, "v4/entry/search", Awkward);

        Assert.Equal("GET", seen.Method);
        Assert.Equal("v4/entry/search", seen.Path);
        Assert.Equal(Awkward, seen.Query);
        // Comparing decoded fields would not show how they were written. A space has to be %20 and
        // not +, & has to be %26, and accented letters are escaped as UTF-8 bytes, so ç becomes
        // %C3%A7.
        Assert.Contains("name=A%20%26%20B%20Corretora%20de%20Seguros%20A%C3%A7%C3%A3o&", seen.RawQuery);
        Assert.Empty(seen.BodyBytes);
    }

    [Fact]
    public async Task Query_post_carries_the_fields_in_the_query_and_an_empty_body_of_length_zero()
    {
        var seen = await SendAsync(RequestKind.QueryPost, "geoloc/save", Awkward);

        Assert.Equal("POST", seen.Method);
        Assert.Equal(Awkward, seen.Query);
        Assert.Empty(seen.BodyBytes);
        // The zero length is sent outright; without the header this would fail even though the
        // body is empty.
        Assert.Equal("0", seen.Header("Content-Length"));
    }

    [Fact]
    public async Task Form_post_sends_urlencoded_pairs_in_order()
    {
        var seen = await SendAsync(RequestKind.FormPost, "experts/userData", Awkward);

        Assert.StartsWith("application/x-www-form-urlencoded", seen.Header("Content-Type"));
        Assert.Equal(Awkward, seen.FormFields);
        // The fields travel in the body only and are not repeated in the query.
        Assert.Empty(seen.Query);
    }

    [Fact]
    public async Task Multipart_post_sends_one_named_text_part_per_field_in_order()
    {
        var seen = await SendAsync(RequestKind.MultipartPost, "user/check", Awkward);

        Assert.StartsWith("multipart/form-data; boundary=", seen.Header("Content-Type"));
        Assert.Null(seen.MultipartError);
        Assert.Equal(Awkward, seen.MultipartFields);
        // The disposition is compared whole, so the name must be quoted and no file name or other
        // parameter may follow it.
        Assert.All(seen.MultipartParts, p =>
        {
            Assert.Null(p.FileName);
            Assert.Equal($"form-data; name=\"{p.Name}\"", p.Disposition);
        });
    }

    [Theory]
    [InlineData(RequestKind.FormPost)]
    [InlineData(RequestKind.MultipartPost)]
    public async Task Bodies_travel_whole_with_their_length_never_chunked(RequestKind kind)
    {
        // Large enough that a streaming client would have switched to chunks.
        var seen = await SendAsync(kind, "user/update", [new("user", "57"), new("big", new string('x', 300_000))]);

        Assert.False(seen.IsChunked);
        Assert.Null(seen.Header("Transfer-Encoding"));
        // The header counts encoded bytes, not characters, so it is compared with the body as
        // received.
        Assert.Equal(seen.BodyBytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), seen.Header("Content-Length"));
    }

    [Fact]
    public async Task Extra_headers_are_sent_and_fields_join_a_url_that_has_a_query_already()
    {
        // The address already has a "?", so the field must be joined with "&" and come after the
        // fixed one. The number 9 arrives as the text "9".
        var request = new WebRequest(RequestKind.Get, _peer.BaseUrl + "videoteca/video/url?fixed=1").Add("id", 9);
        request.Headers.Add(new("Accept", "application/json"));

        await _client.SendAsync(request);

        var seen = Assert.Single(_peer.Requests);
        Assert.Equal([new("fixed", "1"), new("id", "9")], seen.Query);
        Assert.Equal("application/json", seen.Header("Accept"));
    }
}
