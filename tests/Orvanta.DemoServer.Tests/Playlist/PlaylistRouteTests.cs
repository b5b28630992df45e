/*
 * Checks the playlist listing, the thumbnails and the stream lookup of the shared demo server
 * through a plain HttpClient. Most tests build a URL, with List for playlists, and read status and
 * JSON through GetAsync; tests that expect a picture or only a status call the client directly.
 * Expected values come largely from PlaylistCatalogue, so a change to the catalogue moves them
 * too, except where a test fixes a page size or a number of incomplete videos.
 */
using System.Net;
using System.Text.Json;
using Orvanta.DemoServer.DemoData;
using SkiaSharp;

namespace Orvanta.DemoServer.Tests.Playlist;

/// <summary>The demo's video platform playlist interface, its thumbnails, and the app's stream request, over loopback HTTP.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class PlaylistRouteTests(DemoServerFixture server) : IDisposable
{
    /// <summary>
    /// Resolving "/" against the host's address drops any path in it, so the relative URLs below
    /// start at the server's root. xUnit builds the class anew for each test, hence one client per
    /// test and the Dispose.
    /// </summary>
    private readonly HttpClient _http = new() { BaseAddress = new Uri(new Uri(server.Host.BaseUrl), "/") };

    public void Dispose() => _http.Dispose();

    /// <summary>
    /// Parses the body whatever the status, because the error tests read it too. An answer that is
    /// not JSON would throw here.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonElement Body)> GetAsync(string url)
    {
        using var response = await _http.GetAsync(url);
        var text = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, JsonDocument.Parse(text).RootElement);
    }

    /// <summary>
    /// Builds a listing request that is complete, with part and key included. Without a page the
    /// pageToken parameter is left out, which asks for the first page.
    /// </summary>
    private static string List(string playlist, int max = 30, string? page = null) =>
        "youtube/v3/playlistItems?part=id,snippet&maxResults=" + max + "&playlistId=" + playlist + "&key=k" + (page == null ? "" : "&pageToken=" + page);

    [Fact]
    public async Task The_main_playlist_lists_every_video_with_its_fields_and_leaves_out_what_a_video_lacks()
    {
        var (status, page) = await GetAsync(List(PlaylistCatalogue.MainPlaylistId));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("youtube#playlistItemListResponse", page.Text("kind"));
        var items = page.GetProperty("items").EnumerateArray().ToList();
        // The default of 30 per page holds the whole catalogue, so all videos come at once and
        // there must be no token for a next page.
        Assert.Equal(PlaylistCatalogue.Main.Count, items.Count);
        Assert.Equal(items.Count, page.GetProperty("pageInfo").Int("totalResults"));
        Assert.False(page.TryGetProperty("nextPageToken", out _));
        var snippets = items.Select(i => i.GetProperty("snippet")).ToList();
        Assert.Equal(PlaylistCatalogue.Main.Select(v => v.VideoId), snippets.Select(s => s.GetProperty("resourceId").Text("videoId")));
        // Positions count from 0 in catalogue order.
        Assert.Equal(Enumerable.Range(0, items.Count), snippets.Select(s => s.Int("position")));
        // One video has no title and one has no thumbnails. Their properties must be missing from
        // the JSON, not null or empty.
        Assert.Single(snippets, s => !s.TryGetProperty("title", out _));
        Assert.Single(snippets, s => !s.TryGetProperty("thumbnails", out _));
        var first = snippets[0];
        Assert.Equal(PlaylistCatalogue.Channel, first.Text("channelTitle"));
        Assert.False(string.IsNullOrEmpty(first.Text("description")));
        var high = first.GetProperty("thumbnails").GetProperty("high");
        Assert.Equal((480, 360), (high.Int("width"), high.Int("height")));
        // The picture links must lead back to this server, on the same host and port the client
        // used.
        Assert.StartsWith(_http.BaseAddress!.ToString().TrimEnd('/') + "/media/thumbnails/", high.Text("url"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Pages_follow_one_another_and_the_experts_playlist_is_its_own()
    {
        // Pages of four fit the main playlist only while it has more than four videos and at most
        // eight: the first page must carry a token and the second must not.
        var (_, one) = await GetAsync(List(PlaylistCatalogue.MainPlaylistId, 4));
        var (_, two) = await GetAsync(List(PlaylistCatalogue.MainPlaylistId, 4, one.Text("nextPageToken")));
        var ids = one.GetProperty("items").EnumerateArray().Concat(two.GetProperty("items").EnumerateArray())
            .Select(i => i.GetProperty("snippet").GetProperty("resourceId").Text("videoId"));
        Assert.Equal(PlaylistCatalogue.Main.Select(v => v.VideoId), ids);
        Assert.False(two.TryGetProperty("nextPageToken", out _));

        var (_, experts) = await GetAsync(List(PlaylistCatalogue.ExpertsPlaylistId));
        Assert.Equal(PlaylistCatalogue.Experts.Count, experts.GetProperty("items").GetArrayLength());
    }

    /// <summary>
    /// Each row breaks one thing: no key gives 403, an unknown playlist 404, a missing part 400,
    /// and an unreadable page token 400.
    /// </summary>
    [Theory]
    [InlineData("youtube/v3/playlistItems?part=snippet&playlistId=PLOrvantaDemoPrincipal000000000001", HttpStatusCode.Forbidden)]
    [InlineData("youtube/v3/playlistItems?part=snippet&playlistId=PLdesconhecida&key=k", HttpStatusCode.NotFound)]
    [InlineData("youtube/v3/playlistItems?playlistId=PLOrvantaDemoPrincipal000000000001&key=k", HttpStatusCode.BadRequest)]
    [InlineData("youtube/v3/playlistItems?part=snippet&playlistId=PLOrvantaDemoPrincipal000000000001&key=k&pageToken=zz", HttpStatusCode.BadRequest)]
    public async Task Bad_requests_get_the_platform_s_error_body(string url, HttpStatusCode expected)
    {
        var (status, body) = await GetAsync(url);
        Assert.Equal(expected, status);
        // The error body must repeat the HTTP status as its code.
        Assert.Equal((int)expected, body.GetProperty("error").Int("code"));
    }

    [Fact]
    public async Task Thumbnails_are_jpeg_pictures_of_their_size_and_a_video_without_them_has_none()
    {
        var (_, page) = await GetAsync(List(PlaylistCatalogue.MainPlaylistId));
        var medium = page.GetProperty("items")[0].GetProperty("snippet").GetProperty("thumbnails").GetProperty("medium").Text("url");
        // The listed address is absolute, so the client follows it as it stands and the base
        // address plays no part.
        var bytes = await _http.GetByteArrayAsync(medium);
        using var picture = SKBitmap.Decode(bytes);
        // Measures the decoded picture itself, not the width and height that the listing claims.
        Assert.Equal((320, 180), (picture.Width, picture.Height));

        var bare = PlaylistCatalogue.Main.Single(v => !v.HasThumbnails).VideoId;
        // The listing gives no link for this video, so the address is put together by hand.
        using var missing = await _http.GetAsync("media/thumbnails/" + bare + "-mq.jpg");
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
    }

    [Theory]
    [InlineData("orvExtrato1", "/media/videos/library-2.mp4")]
    [InlineData("orvCampanha", "/media/videos/library-3.mp4")]
    [InlineData(PlaylistCatalogue.NoStreamId, null)]
    [InlineData(PlaylistCatalogue.OtherSchemeId, "rtsp:")]
    public async Task The_stream_request_answers_the_demo_files_on_this_server_or_the_odd_cases(string id, string? first)
    {
        var (status, streams) = await GetAsync("api/videoteca/video/url?id=" + id);

        // Every row expects 200, even the video without a stream: that one answers an empty array,
        // not an error.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(JsonValueKind.Array, streams.ValueKind);
        if (first == null)
        {
            Assert.Equal(0, streams.GetArrayLength());
            return;
        }
        var url = streams[0].Text("url");
        // An expected value ending in a colon, such as "rtsp:", is only a scheme, so just the
        // start of the URL is compared. Any other value is a path on this server and must match in
        // full.
        if (first.EndsWith(':'))
            Assert.StartsWith(first, url, StringComparison.Ordinal);
        else
            Assert.Equal(_http.BaseAddress!.ToString().TrimEnd('/') + first, url);
    }

    [Fact]
    public async Task An_unknown_video_is_not_found()
    {
        // An id outside the catalogue gives 404, unlike a known video without a stream, which
        // gives 200 and an empty list.
        using var response = await _http.GetAsync("api/videoteca/video/url?id=nada");
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
