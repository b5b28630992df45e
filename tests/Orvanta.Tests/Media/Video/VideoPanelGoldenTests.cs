/*
 * Compares the group video panel, paused and moved to a fixed frame, with its stored golden image.
 */
using Orvanta.Testing;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Media.Video;

public sealed class VideoPanelGoldenTests
{
    [FfmpegFact]
    public void The_group_video_panel_shows_the_frame_it_was_paused_and_moved_to()
    {
        // The clip is copied into the data folder, so playing needs no answer from this address.
        using var rig = new VideoRig("http://127.0.0.1:9/api/", "private", width: 450, height: 800);
        File.Copy(DemoVideos.Path("group-1.mp4"), rig.Data.File("private.mp4"));
        rig.PlayGroupVideo();
        Assert.True(rig.RunUntil(() => rig.Group.video!.IsPlaying));
        var seeks = 0;
        rig.Group.video!.SeekCompleted += _ => seeks++;
        rig.Group.video.Pause();
        rig.Group.video.Seek(45);
        // The seek finishes later than the call; the extra step after it draws the new frame
        // before the snapshot.
        Assert.True(rig.RunUntil(() => seeks == 1));
        rig.Host.Step();
        using var picture = rig.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "group-video-panel-450x800");
    }
}
