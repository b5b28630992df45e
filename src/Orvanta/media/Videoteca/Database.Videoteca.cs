using Orvanta.Data;
using Orvanta.Platform.Web;

namespace Orvanta;

public sealed partial class Database
{
    /// <summary>
    /// Reads one page of at most 30 items of the user's playlist (the experts one for a user of the experts
    /// system) from the video platform. A body longer than 100 characters that parses replaces
    /// <see cref="videotecaPlaylist"/> and calls back true; a failure, a shorter or unreadable body leaves it
    /// as it was, tells why in <see cref="lastFailure"/> and calls back false.
    /// </summary>
    public void LoadVideoteca(Action<bool> callback)
    {
        App.Log.Debug("Carregando Videoteca");
        var experts = userData?.system == ExpertsSystem;
        GetFrom(VideotecaSettings.PlaylistUrl(App, servePath))
            .Field("part", "id,snippet")
            .Field("maxResults", 30)
            .Field("playlistId", VideotecaSettings.PlaylistId(App, experts))
            .SecretField("key", VideotecaSettings.ApiKey(App))
            .CountsFrameTime()
            .LogsBody()
            .Parse<VideotecaPlaylist>(callback, playlist =>
            {
                videotecaPlaylist = playlist;
                return true;
            });
    }

    /// <summary>
    /// Asks the web API for the playable streams of a video. A parsed JSON array replaces
    /// <see cref="videoData"/> (an empty one too) and calls back true; a failure or an unreadable answer
    /// leaves it, tells why in <see cref="lastFailure"/> and calls back false.
    /// </summary>
    public void LoadVideo(Action<bool> callback, string id)
    {
        App.Log.Debug("Carregando vídeo do youtube");
        Get("videoteca/video/url")
            .Field("id", id)
            .LogsBodyOnError()
            .LogsBody("Get video info: ")
            .Parse<List<VideoData>>(callback, streams =>
            {
                videoData = streams;
                return true;
            }, SuccessTest.Parsed);
    }
}
