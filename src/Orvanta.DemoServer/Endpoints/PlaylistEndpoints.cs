/*
 * Answers playlist pages and thumbnails from the demo's own catalogue, with no caller and no
 * database. List checks the query in a fixed order (key, part, playlist, page size, page token)
 * and the first failure decides the error. A page is a window of the catalogue's list given by a
 * start index and a size, and the tokens carry that index, so nothing is remembered between
 * requests.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// The video platform's playlist interface as the demo answers it, at the server's root:
/// "youtube/v3/playlistItems?part=…&amp;maxResults=…&amp;playlistId=…&amp;key=…" lists a demo playlist a page at
/// a time (a "pageToken" asks for the next), and "media/thumbnails/{name}" serves the thumbnails it points at.
/// A missing key or part is refused and an unknown playlist is not found, with the platform's error body.
/// </summary>
public static class PlaylistEndpoints
{
    public const string Route = "/youtube/v3/playlistItems";
    public const string ThumbnailRoute = "/media/thumbnails/";
    /// <summary>
    /// DefaultPage applies when maxResults is missing or is not an integer; LargestPage is the
    /// highest accepted value, and a larger one is refused, not cut down.
    /// </summary>
    private const int DefaultPage = 5, LargestPage = 50;

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(Route, (HttpRequest request) => List(request));
        app.MapGet(ThumbnailRoute + "{name}", (string name) =>
            PlaylistThumbnails.Get(name) is { } jpeg ? Results.Bytes(jpeg, "image/jpeg") : Results.NotFound());
    }

    private static IResult List(HttpRequest request)
    {
        var q = request.Query;
        if (string.IsNullOrEmpty(q["key"]))
            return Error(403, "The request is missing a valid API key.", "forbidden");
        // part is a comma-separated list that must hold the exact word "snippet": "id,snippet"
        // passes, "id, snippet" does not, because the pieces are not trimmed.
        if (string.IsNullOrEmpty(q["part"]) || !q["part"].ToString().Split(',').Contains("snippet"))
            return Error(400, "Required parameter: part", "required");
        var playlistId = q["playlistId"].ToString();
        var videos = PlaylistCatalogue.Playlist(playlistId);
        if (videos == null)
            return Error(404, "The playlist identified with the request's playlistId parameter cannot be found.", "playlistNotFound");
        // Text that does not parse, such as "abc", falls back to 5, whereas a parsed number out of
        // range, such as 51 or -1, reaches the error below.
        var size = int.TryParse(q["maxResults"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : DefaultPage;
        if (size is < 0 or > LargestPage)
            return Error(400, "Invalid value for maxResults.", "invalidParameter");
        var start = PageStart(q["pageToken"]);
        // A start equal to the count is accepted and gives an empty page without a next token;
        // only a start beyond it, or the -1 of an unreadable token, is refused.
        if (start < 0 || start > videos.Count)
            return Error(400, "The request's pageToken is not valid.", "invalidPageToken");

        // Built from the scheme and host of the request, so the thumbnail links lead back to the
        // address the client used.
        var media = $"{request.Scheme}://{request.Host}{ThumbnailRoute}";
        // With 12 videos and a size of 5, token PT5 lists indexes 5 to 9 and offers PT10 and PT0;
        // PT10 lists 10 and 11, has no next token and offers PT5. The previous start is held at 0,
        // so a start of 3 goes back to PT0. The etag takes the id's last six characters, which a
        // catalogue id must therefore have.
        var page = new PlaylistWire
        {
            etag = "demo-" + playlistId[^6..] + "-" + start.ToString(CultureInfo.InvariantCulture),
            pageInfo = new PageInfoWire { totalResults = videos.Count, resultsPerPage = size },
            nextPageToken = start + size < videos.Count ? Token(start + size) : null,
            prevPageToken = start > 0 ? Token(Math.Max(0, start - size)) : null,
        };
        // The upper bound stops a short last page at the end of the list. The index passed on is
        // the place in the whole playlist, not in the page.
        for (var i = start; i < Math.Min(videos.Count, start + size); i++)
            page.items.Add(Item(videos[i], playlistId, i, media));
        return Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(page, WireJson.Options), Answers.ContentType);
    }

    /// <summary>
    /// The item id is cut from characters 2 to 11 of the playlist id, so a catalogue id needs at
    /// least 12 characters or the slice throws. A video without thumbnails gets null instead of an
    /// empty dictionary.
    /// </summary>
    private static PlaylistItemWire Item(PlaylistVideo video, string playlistId, int position, string media) => new()
    {
        etag = "demo-" + video.VideoId,
        id = playlistId[2..12] + "." + video.VideoId,
        snippet = new PlaylistSnippetWire
        {
            publishedAt = video.PublishedAt.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            channelId = "UCorvantaDemo",
            title = video.Title,
            description = video.Description,
            thumbnails = video.HasThumbnails
                ? new Dictionary<string, ThumbnailWire>
                {
                    ["medium"] = new() { url = media + video.VideoId + "-mq.jpg", width = PlaylistThumbnails.MediumWidth, height = PlaylistThumbnails.MediumHeight },
                    ["high"] = new() { url = media + video.VideoId + "-hq.jpg", width = PlaylistThumbnails.HighWidth, height = PlaylistThumbnails.HighHeight },
                }
                : null,
            channelTitle = video.Channel,
            videoOwnerChannelTitle = video.Channel,
            playlistId = playlistId,
            position = position,
            resourceId = new ResourceIdWire { videoId = video.VideoId },
        },
    };

    /// <summary>Page tokens are the index of the page's first item behind a fixed prefix.</summary>
    private static string Token(int start) => "PT" + start.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reverses Token: no token means the first page, "PT10" gives 10, and -1 marks anything
    /// unreadable.
    /// </summary>
    private static int PageStart(string? token)
    {
        if (string.IsNullOrEmpty(token)) return 0;
        // NumberStyles.None admits digits only, so "PT-1", "PT 5" and a number too big for an int
        // all give -1, and a parsed start is never negative.
        return token.StartsWith("PT", StringComparison.Ordinal)
            && int.TryParse(token.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var start) ? start : -1;
    }

    /// <summary>
    /// The code is used twice, in the body and as the HTTP status, so a client can rely on either.
    /// </summary>
    private static IResult Error(int code, string message, string reason) =>
        Results.Json(PlatformErrorWire.Of(code, message, reason), WireJson.Options, statusCode: code);
}
