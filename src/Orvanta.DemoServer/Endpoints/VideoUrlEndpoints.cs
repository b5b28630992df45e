using Orvanta.DemoServer.DemoData;
using Orvanta.DemoServer.Wire;

namespace Orvanta.DemoServer.Endpoints;

/// <summary>
/// "videoteca/video/url?id={videoId}": the playable streams of a demo video, best first. The first one is a
/// demo video file on this same server ("/media/videos/{name}", built from the request's own scheme, host
/// and port); a video still being prepared has none, and the live one answers an "rtsp:" address. An id of
/// no demo playlist is not found.
/// </summary>
public static class VideoUrlEndpoints
{
    public const string Route = "videoteca/video/url";
    public const string VideoRoute = "/media/videos/";

    public static void Map(IEndpointRouteBuilder api) =>
        api.MapGet(Route, (HttpRequest request) =>
        {
            var video = PlaylistCatalogue.Video(request.Query["id"]);
            if (video == null)
                return Results.NotFound();
            List<VideoStreamWire> streams = video.Stream switch
            {
                PlaylistSource.File =>
                [
                    new() { url = $"{request.Scheme}://{request.Host}{VideoRoute}{video.File}", itag = 22, quality = "hd720", type = "video/mp4" },
                    new() { url = $"{request.Scheme}://{request.Host}{VideoRoute}{video.File}", itag = 18, quality = "medium", type = "video/mp4" },
                ],
                PlaylistSource.OtherScheme =>
                [
                    new() { url = $"rtsp://{request.Host.Host}:8554/ao-vivo/{video.VideoId}", itag = 0, quality = "live", type = "video/mp2t" },
                ],
                _ => [],
            };
            return Answers.Json(streams);
        });
}
