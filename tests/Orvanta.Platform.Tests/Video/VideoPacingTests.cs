using Orvanta.Platform.Video;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Video;

/// <summary>
/// How the player keeps to the video's rate when the window's frames come unevenly: the frame clock is stepped
/// by hand, and before each step the test waits (real time) for the decoder to fill every frame it may run ahead
/// by, so only the pacing decides what is shown.
/// </summary>
public sealed class VideoPacingTests
{
    public static TheoryData<string, double[]> EvenAndUnevenWindows => new()
    {
        { "a 60 Hz window", [1.0 / 60] },
        { "a window at the video's own rate", [1.0 / 30] },
        { "frames of 25 and 41 ms in turn", [0.025, 0.041] },
        { "a 90 ms stall now and then", [1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 1.0 / 60, 0.09] },
    };

    [FfmpegTheory]
    [MemberData(nameof(EvenAndUnevenWindows))]
    public void Late_or_uneven_frames_are_made_up_without_skipping_a_picture(string window, double[] pattern)
    {
        using var rig = new PlayerRig();
        var shown = Play(rig, "library-1.mp4", i => pattern[i % pattern.Length]);
        Assert.True(rig.Events.Contains("end 119"), window + ": " + string.Join(", ", rig.Events));
        Assert.Equal(0, rig.Player.DroppedFrames);
        Assert.Equal(120, rig.Player.ShownFrames);
        // Every picture once, in order.
        Assert.Equal(Enumerable.Range(0, 120).Select(i => (long)i), shown);
    }

    [FfmpegFact]
    public void A_stall_longer_than_the_late_limit_skips_to_the_frame_due_and_counts_what_it_skipped()
    {
        using var rig = new PlayerRig();
        var shown = Play(rig, "library-1.mp4", i => i == 30 ? 0.5 : 1.0 / 60);
        Assert.Contains("end 119", rig.Events);
        Assert.InRange(rig.Player.DroppedFrames, 1, 20);
        Assert.Equal(120, rig.Player.ShownFrames + rig.Player.DroppedFrames);
        Assert.Equal(shown.Distinct().Count(), shown.Count);
    }

    [FfmpegFact]
    public void Between_two_pictures_the_window_may_sleep_until_the_next_one_is_due()
    {
        using var rig = new PlayerRig();
        rig.Player.Url = DemoVideos.Path("library-2.mp4");
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.Frame >= 3));
        // A player that fell behind (a busy machine) first catches up, one picture a frame; then comes a frame in
        // which no picture is due.
        var caughtUp = false;
        for (var i = 0; i < 50 && !caughtUp; i++)
        {
            WaitForDecoder(rig);
            // Render what the last frame showed; a frame in which no picture is due asks for no drawing.
            rig.Host.App.Render(new SkiaSharp.SKCanvas(new SkiaSharp.SKBitmap(8, 8)), SkiaSharp.SKColors.Black);
            var frame = rig.Player.Frame;
            rig.Host.Step(0.001);
            caughtUp = frame == rig.Player.Frame;
        }
        Assert.True(caughtUp);
        Assert.False(rig.Host.App.NeedsRedraw);
        Assert.InRange(rig.Host.App.IdleTimeout ?? -1, 0.001, 1.0 / 30);
    }

    [FfmpegTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_picture_rate_with_sound_still_wakes_the_window_to_feed_the_sound_device(bool sound)
    {
        using var dir = new TempDirectory();
        var video = dir.File("slides.mp4");
        MakeTwoFramesASecond(video, sound);
        using var rig = new PlayerRig();
        rig.Player.Url = video;
        rig.Player.Play();
        Assert.True(rig.RunUntil(() => rig.Player.IsPlaying));
        WaitForDecoder(rig);
        rig.Host.Step(0.001);
        // The next picture is half a second away; the sound device's buffers last far less.
        var wake = rig.Player.NextTickIn ?? double.PositiveInfinity;
        if (sound) Assert.InRange(wake, 0, FfmpegVideoPlayer.SoundPumpSeconds);
        else Assert.InRange(wake, 0.4, 0.5);
    }

    private static void MakeTwoFramesASecond(string path, bool sound)
    {
        var tools = FfmpegTools.Find()!;
        var psi = new System.Diagnostics.ProcessStartInfo(tools.Ffmpeg) { RedirectStandardError = true };
        foreach (var a in new[] { "-hide_banner", "-loglevel", "error", "-f", "lavfi", "-i", "testsrc2=size=320x240:rate=2" })
            psi.ArgumentList.Add(a);
        if (sound)
            foreach (var a in new[] { "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000", "-c:a", "aac" })
                psi.ArgumentList.Add(a);
        foreach (var a in new[] { "-t", "3", "-c:v", "libx264", "-pix_fmt", "yuv420p", path }) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, error);
    }

    /// <summary>Plays a video to its end with the frame lengths given; the frames put on show, in order.</summary>
    private static List<long> Play(PlayerRig rig, string video, Func<int, double> frameSeconds)
    {
        rig.Player.Url = DemoVideos.Path(video);
        rig.Player.Prepare();
        Assert.True(rig.RunUntil(() => rig.Player.IsPrepared));
        var shown = new List<long> { rig.Player.Frame };
        rig.Player.Play();
        for (var i = 0; i < 3000 && rig.Player.IsPlaying; i++)
        {
            WaitForDecoder(rig);
            rig.Host.Step(frameSeconds(i));
            if (rig.Player.Frame != shown[^1]) shown.Add(rig.Player.Frame);
        }
        return shown;
    }

    private static void WaitForDecoder(PlayerRig rig)
    {
        var until = DateTime.UtcNow.AddSeconds(0.3);
        while (!rig.Player.DecoderFull && DateTime.UtcNow < until)
            rig.Host.App.MainLoop.WaitForWork(TimeSpan.FromMilliseconds(5));
    }
}
