using Orvanta.Platform.Video;

namespace Orvanta;

public sealed partial class Videoteca
{
    /// <summary>Pauses the panel's player and plays on in the full-screen view from the same frame.</summary>
    public void FullScreen()
    {
        if (player == null || fsPlayer == null || _streamUrl == null) return;
        var frame = player.Frame;
        player.Pause();
        fsScreen?.SetActive(true);
        fsPlayer.Url = _streamUrl;
        fsPlayer.Play();
        if (fsPlayer.IsPrepared) fsPlayer.Seek(frame);
        else _fsSeekOnPrepared = frame;
        player.Stop();
        SetPlaying(true);
    }

    /// <summary>Leaves the full-screen view: the panel's player plays on from the full-screen player's frame.</summary>
    public void QFullScreen()
    {
        if (player == null || fsPlayer == null) return;
        var frame = fsPlayer.Frame;
        fsPlayer.Pause();
        player.Play();
        if (player.IsPrepared) player.Seek(frame);
        else _seekOnPrepared = frame;
        fsScreen?.SetActive(false);
        fsPlayer.Stop();
        SetPlaying(true);
    }

    /// <summary>Opens the video's page on the video platform in the desktop's browser.</summary>
    public void GotoYoutube()
    {
        if (string.IsNullOrEmpty(youTubeId)) return;
        var opener = this.opener ?? App.Services.UrlOpener;
        opener.Open(VideotecaSettings.WatchUrl(App, youTubeId), (ok, reason) =>
            Toast(ok ? VideotecaTexts.OpensInBrowser : reason ?? VideotecaTexts.VideoFailed));
    }

    /// <summary>Closes the player panel: both players stop, and a late answer for it starts nothing.</summary>
    public void CloseVideo()
    {
        _videoTurn++;
        _seekOnPrepared = _fsSeekOnPrepared = null;
        sliding = false;
        player?.Stop();
        fsPlayer?.Stop();
        fsScreen?.SetActive(false);
        videoScreen?.SetActive(false);
        youTubeId = "";
        _streamUrl = null;
        SetPlaying(false);
    }

    private void HookPlayers()
    {
        var factory = players ?? App.Services.Video;
        player ??= factory.Create();
        fsPlayer ??= factory.Create();
        player.Prepared += prepSlide;
        player.SeekCompleted += seekCompleted;
        player.ErrorReceived += (_, reason) => Failed(reason);
        player.LoopPointReached += _ => SetPlaying(false);
        fsPlayer.Prepared += vp =>
        {
            if (_fsSeekOnPrepared is not { } frame) return;
            _fsSeekOnPrepared = null;
            vp.Seek(frame);
        };
        fsPlayer.ErrorReceived += (_, reason) =>
        {
            QFullScreen();
            Failed(reason);
        };
        if (frameView != null) frameView.Player = player;
        if (fsFrameView != null) fsFrameView.Player = fsPlayer;
    }

    private void Failed(string reason)
    {
        App.Log.Error("Vídeo: " + reason);
        SetPlaying(false);
        Note(reason);
    }

    /// <summary>Each frame of a playing video, the slider follows it (not while dragged or paused).</summary>
    private void FollowPlayer()
    {
        if (sliding || !_playing || player == null || slider == null || videoScreen?.ActiveSelf != true) return;
        var active = fsScreen?.ActiveSelf == true ? fsPlayer : player;
        if (active != null) slider.SetValueWithoutNotify(active.Frame);
    }

    private void SeekToSlider()
    {
        if (slider == null || player == null) return;
        player.Seek((long)Math.Truncate(slider.Value));
    }

    private void SetPlaying(bool playing)
    {
        _playing = playing;
        BtnPlay?.SetIsOnWithoutNotify(playing);
        BtnPlayImg?.SetActive(!playing && videoNote?.Element.Parent?.ActiveSelf != true);
    }

    /// <summary>Shows a note over the video area in place of the play symbol; null hides it.</summary>
    private void Note(string? text)
    {
        if (videoNote == null) return;
        videoNote.Content = text ?? "";
        videoNote.Element.Parent!.SetActive(text != null);
        BtnPlayImg?.SetActive(text == null && !_playing);
    }

    /// <summary>The slider's value changed: by a drag, or by the arrow keys, which seek at once.</summary>
    public void SliderChanged(float value)
    {
        if (sliding) DragSlider();
        else if (slider?.Interactable == true) SeekToSlider();
    }
}
