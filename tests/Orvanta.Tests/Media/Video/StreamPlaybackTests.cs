/*
 * Plays videos with the ffmpeg player directly from an address of the demo server, without a panel
 * or a kept file. The rig is there for its player factory and its frames. Events are collected
 * through the player's handlers while RunUntil steps the app.
 */
using Orvanta.Platform.Video;
using Orvanta.Tests.Login;

namespace Orvanta.Tests.Media.Video;

/// <summary>The library's videos play straight from the demo server's address, seeking through ranges.</summary>
public sealed class StreamPlaybackTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    [FfmpegFact]
    public void A_served_video_plays_from_its_address_and_seeks_on_it()
    {
        using var rig = new VideoRig(server.BaseUrl, null);
        using var player = rig.App.Services.Video.Create();
        // All events share one list, so the final comparison checks their order too. An error also
        // raises the count, so a wait ends early and the comparison shows its text.
        var events = new List<string>();
        player.Prepared += p => events.Add("prepared " + p.FrameCount);
        player.SeekCompleted += p => events.Add("seek " + p.Frame);
        player.LoopPointReached += p => events.Add("end " + p.Frame);
        player.ErrorReceived += (_, text) => events.Add("error " + text);
        // Drops the last four characters, which fits a base ending in "api/": the media folder
        // lies beside the API, not under it.
        player.Url = server.BaseUrl[..^4] + "media/videos/library-3.mp4";
        player.Prepare();
        Assert.True(rig.RunUntil(() => events.Count == 1));
        player.Seek(100);
        Assert.True(rig.RunUntil(() => events.Count == 2));
        player.Play();
        Assert.True(rig.RunUntil(() => events.Count == 3));
        // 120 frames are numbered 0 to 119, hence the end at 119.
        Assert.Equal(["prepared 120", "seek 100", "end 119"], events);
    }

    [FfmpegFact]
    public void An_address_that_answers_no_video_fails_with_a_message()
    {
        using var rig = new VideoRig(server.BaseUrl, null);
        using var player = rig.App.Services.Video.Create();
        string? error = null;
        player.ErrorReceived += (_, text) => error = text;
        player.Url = server.BaseUrl[..^4] + "media/videos/missing.mp4";
        // Played without a Prepare call: the failure to open must still arrive as an event.
        player.Play();
        Assert.True(rig.RunUntil(() => error != null));
        Assert.Equal(FfmpegVideoPlayer.Unreadable, error);
        Assert.False(player.IsPlaying);
    }
}
