/*
 * Plays the intro video in a panel through one player, created on awake, used by all the methods
 * and disposed on destroy. PlayVideo shows the panel and starts the file; Update then polls the
 * player, and once playback has been seen running and has stopped, it stores the version and hides
 * the panel. Closing the panel early stops the player too, but stores nothing.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Video;

namespace Orvanta;

/// <summary>
/// The intro video's panel: shown and played on demand, hidden when the video has played to its end, which is
/// remembered in the preference "introVideo".
/// </summary>
public sealed class StartVideoManager : Component
{
    public const string PreferenceKey = "introVideo";

    public IVideoPlayer? video;
    public VideoPanel? panel;
    public bool videoPlay;
    public int videoVersion = 1;

    public override void OnAwake()
    {
        video = App.Services.Video.Create();
        video.ErrorReceived += (_, message) => panel?.ShowStatus(message, null);
        if (panel == null) return;
        if (panel.view != null) panel.view.Player = video;
        panel.Hidden += () => video.Stop();
    }

    public override void OnDestroy() => video?.Dispose();

    public void PlayVideo()
    {
        if (video == null || panel == null) return;
        panel.Show("Vídeo de apresentação");
        // Closing early leaves this true, because Update returns while the panel is hidden.
        // Without the reset, the next opening could count as finished before playback has begun.
        videoPlay = false;
        video.Stop();
        video.Url = VideoSettings.Intro(App.Services);
        video.Play();
    }

    public void StopVideo()
    {
        video?.Stop();
        panel?.Element.SetActive(false);
    }

    public override void Update()
    {
        if (video == null || panel == null || !panel.Element.ActiveSelf) return;
        if (videoPlay && !video.IsPlaying)
        {
            videoPlay = false;
            App.Services.Preferences.SetInt(PreferenceKey, videoVersion);
            StopVideo();
        }
        else if (video.IsPlaying) videoPlay = true;
    }
}
