using Orvanta.Platform.Core;
using Orvanta.Platform.Video;

namespace Orvanta;

/// <summary>
/// The video shown on a recognised picture: the player prepares as soon as the controller exists; a found
/// picture starts it once it is prepared (and the play is recorded for the usage statistics), a picture lost
/// before that cancels the start. A picture lost while its video plays pauses it, and found again the same
/// player goes on from where it stopped; the surface disappears when the video ends.
/// </summary>
public sealed class VideoController : Component
{
    public IVideoPlayer? videoColor;
    /// <summary>The element that shows the video on the picture.</summary>
    public Element? surface;
    public string url = "";
    public bool isPlaying = true;
    public bool played;

    /// <summary>True while the video waits, paused by a lost picture, for it to be found again.</summary>
    public bool paused;

    public override void OnAwake()
    {
        isPlaying = true;
        videoColor ??= App.Services.Video.Create();
        surface?.SetActive(false);
        if (surface?.GetComponentInChildren<VideoView>(true) is { } view) view.Player = videoColor;
        videoColor.Url = url;
        videoColor.Prepare();
    }

    public void PlayVideo() => isPlaying = false;

    /// <summary>Cancels a start still pending, or pauses the video that plays.</summary>
    public void StopVideo()
    {
        isPlaying = true;
        if (played && videoColor is { IsPlaying: true } player)
        {
            player.Pause();
            paused = true;
        }
    }

    public override void Update()
    {
        if (videoColor == null) return;
        if (!isPlaying && videoColor.IsPrepared)
        {
            surface?.SetActive(true);
            isPlaying = played = true;
            paused = false;
            videoColor.Play();
            Database.Instance(App)?.SendAnalytics(EventKey(App.Scenes.Current?.Name ?? "", Database.Instance(App)?.userData?.user?.group_zu), "");
        }
        else if (isPlaying && played && !paused && !videoColor.IsPlaying)
        {
            played = false;
            surface?.SetActive(false);
        }
    }

    /// <summary>"Play_Video_" + scene + "__User_" + the user's group, or "__User_ADMIN" for a user without one.</summary>
    public static string EventKey(string scene, string? group) =>
        AnalyticsKeys.PlayVideo + scene + "__User_" + (string.IsNullOrEmpty(group) ? "ADMIN" : group);

    public override void OnDestroy() => videoColor?.Dispose();
}
