using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;

namespace Orvanta;

public sealed partial class Videoteca
{
    public Element? videoScreen;
    public IVideoPlayer? player;
    public Text? videoNome;
    public Text? videoAuthor;
    public Text? videoDesc;
    public Slider? slider;

    /// <summary>On while the video is asked to play; off while paused.</summary>
    public Toggle? BtnPlay;

    /// <summary>The play symbol over a paused video.</summary>
    public Element? BtnPlayImg;
    public Element? fsScreen;
    public IVideoPlayer? fsPlayer;

    /// <summary>What the video area says instead of a picture: loading, unavailable, or why it cannot play.</summary>
    public Text? videoNote;
    public Platform.Video.VideoView? frameView;
    public Platform.Video.VideoView? fsFrameView;

    /// <summary>The user is dragging the position slider.</summary>
    public bool sliding;

    /// <summary>The video platform's id of the video shown; empty when none.</summary>
    public string youTubeId = "";

    private bool _playing;
    private string? _streamUrl;
    private int _videoTurn;
    private long? _seekOnPrepared;
    private long? _fsSeekOnPrepared;

    /// <summary>Opens the player panel on a video and asks the web API for its streams.</summary>
    public void gotoVideo(videoPlItem vitem)
    {
        ArgumentNullException.ThrowIfNull(vitem);
        videoScreen?.SetActive(true);
        var snippet = vitem.snippet;
        youTubeId = snippet?.resourceId?.videoId ?? "";
        if (videoNome != null) videoNome.Content = string.IsNullOrWhiteSpace(snippet?.title) ? VideotecaTexts.Untitled : snippet.title;
        if (videoAuthor != null) videoAuthor.Content = snippet?.channelTitle ?? "";
        if (videoDesc != null) videoDesc.Content = snippet?.description ?? "";
        _streamUrl = null;
        SetPlaying(false);
        Note(VideotecaTexts.Opening);
        if (slider != null)
        {
            slider.MaxValue = 0;
            slider.Interactable = false;
        }
        var turn = ++_videoTurn;
        // An answer for a panel closed or opened on another video since starts nothing.
        Db.LoadVideo(ok =>
        {
            if (turn == _videoTurn) videoLoad(ok);
        }, youTubeId);
        Db.SendAnalytics("Videoteca_video", youTubeId);
    }

    /// <summary>
    /// The streams arrived: the first one plays. A failed request closes the panel and says why; an empty
    /// list, or a first address of a scheme the players do not open, keeps the panel open and says so.
    /// </summary>
    public void videoLoad(bool Success)
    {
        App.Log.Debug("Video Load " + Success);
        if (!Success)
        {
            videoScreen?.SetActive(false);
            Toast(VideotecaTexts.VideoFailed + RequestFailures.Message(Db.lastFailure));
            return;
        }
        var url = Db.videoData.FirstOrDefault()?.url;
        if (string.IsNullOrEmpty(url))
        {
            Note(VideotecaTexts.Unavailable);
            return;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            App.Log.Error("Endereço de vídeo recusado: esquema " + (address?.Scheme ?? "inválido"));
            Note(VideotecaTexts.OtherScheme(address?.Scheme ?? "endereço inválido"));
            return;
        }
        App.Log.Debug("Vídeo: " + address.GetLeftPart(UriPartial.Path));
        if (player == null) return;
        _streamUrl = url;
        player.Url = url;
        // A player that fails at once turns the toggle off again and says why.
        SetPlaying(true);
        player.Play();
    }

    /// <summary>The player knows the video's length: the slider spans its frames.</summary>
    public void prepSlide(IVideoPlayer vp)
    {
        ArgumentNullException.ThrowIfNull(vp);
        Note(null);
        if (slider != null)
        {
            slider.MaxValue = vp.FrameCount;
            slider.Interactable = vp.FrameCount > 0;
            App.Log.Debug("Slider max " + slider.MaxValue + ", frames " + vp.FrameCount);
        }
        if (_seekOnPrepared is { } frame)
        {
            _seekOnPrepared = null;
            vp.Seek(frame);
        }
    }

    /// <summary>A seek is done: playback goes on unless the user still drags or has paused.</summary>
    public void seekCompleted(IVideoPlayer vp)
    {
        App.Log.Debug("seek");
        if (!sliding && _playing) vp.Play();
    }

    /// <summary>The play/pause toggle: pauses a playing video, plays a paused one.</summary>
    public void PlayBtn(bool pause)
    {
        App.Log.Debug("play");
        var play = !_playing && _streamUrl != null;
        // Set first: a player that fails at once turns it off again.
        SetPlaying(play);
        if (player == null || _streamUrl == null) return;
        if (play) player.Play();
        else player.Pause();
    }

    public void StartDragSlider()
    {
        App.Log.Debug("start");
        sliding = true;
        player?.Pause();
    }

    public void DragSlider()
    {
        if (slider == null) return;
        App.Log.Debug("drag " + slider.Value);
        SeekToSlider();
    }

    public void StopDragSlider()
    {
        if (slider == null || !sliding) return;
        App.Log.Debug("stop " + slider.Value);
        SeekToSlider();
        sliding = false;
    }
}
