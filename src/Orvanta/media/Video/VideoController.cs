using Orvanta.Platform.Core;
using Orvanta.Platform.Video;

namespace Orvanta;

/// <summary>
/// The video shown on a recognised picture: the player prepares as soon as the controller exists; a found
/// picture starts it once it is prepared (and the play is recorded for the usage statistics), a picture lost
/// before that cancels the start, and the surface disappears when the video stops.
/// </summary>
public sealed class VideoController : Component
{
    public IVideoPlayer? videoColor;
    /// <summary>The element that shows the video on the picture.</summary>
    public Element? surface;
    public string url = "";
    public bool isPlaying = true;
    public bool played;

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

    public void StopVideo() => isPlaying = true;

    public override void Update()
    {
        if (videoColor == null) return;
        if (!isPlaying && videoColor.IsPrepared)
        {
            surface?.SetActive(true);
            isPlaying = played = true;
            videoColor.Play();
            Database.Instance(App)?.SendAnalytics(EventKey(App.Scenes.Current?.Name ?? "", Database.Instance(App)?.userData?.user?.group_zu), "");
        }
        else if (isPlaying && played && !videoColor.IsPlaying)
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
