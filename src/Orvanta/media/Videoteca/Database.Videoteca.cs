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
        var request = new WebRequest(RequestKind.Get, VideotecaSettings.PlaylistUrl(App, servePath)) { MaxResponseBytes = AnswerCaps.Other(App) };
        request.Add("part", "id,snippet")
            .Add("maxResults", 30)
            .Add("playlistId", VideotecaSettings.PlaylistId(App, experts))
            .Add("key", VideotecaSettings.ApiKey(App));
        timer += App.Clock.DeltaTime;
        var loop = App.MainLoop;
        var token = CancellationToken;
        _ = App.Services.Web.SendAsync(request, token).ContinueWith(
            sent => loop.Post(_ => PlaylistArrived(sent, callback, token), null),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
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

    private void PlaylistArrived(Task<WebResponse> sent, Action<bool> callback, CancellationToken token)
    {
        if (token.IsCancellationRequested || Element.IsDestroyed) return;
        if (!sent.IsCompletedSuccessfully)
        {
            App.Log.Error("Falha no pedido da videoteca: " + (sent.Exception?.InnerException?.GetType().Name ?? "cancelado"));
            lastFailure = RequestFailure.ConnectionLost;
            callback(false);
            return;
        }
        var response = sent.Result;
        if (response.Failed)
        {
            App.Log.Error(response.ErrorText);
            lastFailure = FailureOf.Response(response);
            callback(false);
            return;
        }
        App.Log.Debug(AnswerLog.Line("", response.Bytes, AnswerLog.BodiesAsked(App)));
        if (response.Bytes.Length <= 300 && response.Text.Length <= 100)
        {
            lastFailure = RequestFailure.Refused;
            callback(false);
            return;
        }
        var parsed = AnswerParser.Parse<VideotecaPlaylist>(response.Bytes, IgnoresNulls);
        if (parsed.Value == null)
        {
            App.Log.Error("Resposta ilegível da videoteca: " + parsed.Problem);
            lastFailure = RequestFailure.BadAnswer;
            callback(false);
            return;
        }
        videotecaPlaylist = parsed.Value;
        lastFailure = RequestFailure.None;
        callback(true);
    }
}
