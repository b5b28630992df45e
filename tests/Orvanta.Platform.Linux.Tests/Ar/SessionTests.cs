/*
 * Checks camera sessions started through OpenCvArDevice, using a generated video, a still picture
 * and unreadable files in place of a real camera. Tests that wait for something start the session
 * within a PumpedContext and then call PumpUntil, because the session's events are expected on
 * that context's thread while it is being pumped. Handlers are attached after Start returns, so
 * the tests also rely on the first events not being raised before then. Waits that should succeed
 * are bounded by Patience, while waits for nothing to happen run for a fixed short time.
 */
using System.Numerics;
using OpenCvSharp;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Linux.Ar;
using Orvanta.Testing;

namespace Orvanta.Platform.Linux.Tests.Ar;

public sealed class SessionTests
{
    /// <summary>
    /// Upper bound for waits that are expected to succeed; reaching it fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A video of a desk where the Exclusive print comes into view, stays, leaves and comes back,
    /// drifting a little from frame to frame as a hand-held camera would.
    /// </summary>
    private static string WriteSequence(TempDirectory dir)
    {
        var path = dir.File("sequence.avi");
        // Disposed when the method returns, so the video file is finished before the caller hands
        // its path to a session.
        using var writer = new VideoWriter(path, FourCC.MJPG, 30, new Size(SyntheticFrames.Width, SyntheticFrames.Height));
        Assert.True(writer.IsOpened(), "OpenCV cannot write an MJPG video here");
        // The fixed seed gives the same desk on every run.
        var random = new Random(5);
        using var desk = SyntheticFrames.Clutter(random);
        using var picture = Cv2.ImRead(ArAssets.Targets[1].ImagePath, ImreadModes.Color);
        (int Frames, bool Target)[] segments = [(20, false), (40, true), (30, false), (40, true), (30, false)];
        // Runs on across the segments, 0 to 159, so the drift follows one continuous curve instead
        // of jumping back when the print returns.
        var t = 0;
        foreach (var (frames, target) in segments)
        {
            for (var i = 0; i < frames; i++, t++)
            {
                using var frame = desk.Clone();
                if (target)
                {
                    // Yaw swings between 10 and 20 degrees, roll between -8 and 8, and the centre
                    // moves 20 pixels either side of x = 320.
                    var view = new CameraView(300, 15 + 5 * MathF.Sin(t / 9f), -10, 8 * MathF.Sin(t / 13f), 0.8, 0);
                    SyntheticFrames.Place(frame, picture, 160, view, new Vector2(320 + 20 * MathF.Sin(t / 7f), 240));
                }
                writer.Write(frame);
            }
        }
        return path;
    }

    [Fact]
    public void Found_and_lost_follow_the_print_entering_leaving_and_coming_back_on_the_main_loop()
    {
        using var dir = new TempDirectory("orvanta-ar");
        var video = WriteSequence(dir);
        var context = new PumpedContext();
        var events = new List<string>();
        var wrongThread = 0;
        // With CameraIndex -1 the session is expected to go to the file source; UsesFileSource
        // confirms it below.
        using var session = context.Within(() => new OpenCvArDevice().Start(new ArSessionOptions(ArAssets.Targets) { CameraIndex = -1, FileSource = video }));
        void Record(string e)
        {
            // Handlers on the wrong thread are counted here and judged at the end, so the check
            // does not depend on an exception passing through the session.
            if (Environment.CurrentManagedThreadId != context.ThreadId) wrongThread++;
            events.Add(e);
        }
        session.CameraStarted += () => Record("started");
        session.TargetFound += name => Record("found " + name);
        session.TargetLost += name => Record("lost " + name);

        // The video shows the print in two stretches only, so the third "found" can come only if
        // the file is played again from the start.
        Assert.True(context.PumpUntil(() => events.Count >= 6, Patience), "events so far: " + string.Join(", ", events));
        // The pump may deliver more than six events before it stops, hence the comparison of the
        // first six.
        Assert.Equal(["started", "found Exclusive", "lost Exclusive", "found Exclusive", "lost Exclusive", "found Exclusive"], events.Take(6));
        Assert.Equal(0, wrongThread);
        Assert.True(session.UsesFileSource);
        Assert.Equal("Arquivo sequence.avi", session.SourceDescription);
        var latest = session.Latest!;
        Assert.Equal((640, 480), (latest.Frame.Width, latest.Frame.Height));
        // Four bytes per pixel without row padding: 1,228,800 bytes.
        Assert.Equal(640 * 480 * 4, latest.Frame.Rgba.Length);
    }

    [Fact]
    public void A_missing_camera_says_so_and_the_named_picture_stands_in_for_it()
    {
        var context = new PumpedContext();
        var demo = Path.Combine(ArAssets.Folder, "demo-camera.png");
        var found = new List<string>();
        using var session = context.Within(() => new OpenCvArDevice(cameraIndex: 57, fileSource: demo).Start(new ArSessionOptions(ArAssets.Targets)));
        session.TargetFound += found.Add;

        // Checked before any pumping, so the camera's failure and the switch to the file must be
        // known by the time Start returns.
        Assert.Contains("/dev/video57", session.CameraError);
        Assert.True(session.UsesFileSource);
        Assert.Null(session.FileError);
        Assert.False(session.TrySetFocusMode(FocusMode.ContinuousAuto));
        Assert.True(context.PumpUntil(() => found.Count > 0, Patience));
        // A still picture keeps the target in view, so it is reported once and not again for each
        // frame.
        Assert.Equal(["Exclusive"], found);
        var seen = Assert.Single(session.Latest!.Targets);
        // The demo print lies about 40 cm from the camera, facing it within a quarter turn.
        Assert.InRange(seen.Pose.Position.Z, 300, 700);
        // Camera space has Z pointing away from the viewer, so a normal facing away has a positive
        // Z. The limit 0.7 allows a tilt of about 45 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitZ, seen.Pose.Rotation).Z > 0.7f, "the print's normal should face away from the camera");
    }

    [Theory]
    [InlineData("missing.png", "não encontrado")]
    [InlineData("garbage.png", "nem um vídeo")]
    public void A_file_source_that_cannot_be_read_is_a_clear_error_and_no_pictures(string name, string message)
    {
        using var dir = new TempDirectory("orvanta-ar");
        // Written in both cases; missing.png is never created, which is what sets the first case
        // apart.
        File.WriteAllText(dir.File("garbage.png"), "not a picture");
        using var session = new OpenCvArDevice().Start(new ArSessionOptions(ArAssets.Targets) { CameraIndex = -1, FileSource = dir.File(name) });

        Assert.Contains(message, session.FileError);
        Assert.False(session.UsesFileSource);
        // Gives a session that wrongly went on reading time to produce a picture before Latest is
        // checked.
        Thread.Sleep(200);
        Assert.Null(session.Latest);
    }

    [Fact]
    public void Pause_holds_the_pictures_and_says_so_and_resume_brings_them_back()
    {
        var context = new PumpedContext();
        var demo = Path.Combine(ArAssets.Folder, "demo-camera.png");
        using var session = (OpenCvArSession)context.Within(() => new OpenCvArDevice().Start(new ArSessionOptions(ArAssets.Targets) { CameraIndex = -1, FileSource = demo }));
        var paused = new List<bool>();
        session.CameraPaused += paused.Add;
        Assert.True(context.PumpUntil(() => session.Latest != null, Patience));

        session.Pause(true);
        // The repeated call must raise no second event; the final list of exactly one true and one
        // false proves it.
        session.Pause(true);
        Assert.True(context.PumpUntil(() => paused.Count == 1, Patience));
        var held = session.FramesTaken;
        // The condition never holds, so this pumps for the full 300 ms.
        context.PumpUntil(() => false, TimeSpan.FromMilliseconds(300));
        // One more frame is allowed because it may already have been under way when the pause was
        // asked for.
        Assert.InRange(session.FramesTaken, held, held + 1);

        session.Pause(false);
        // A late frame from before the pause could bring the count to held + 1, so at least held +
        // 3 is required as proof that new frames are being taken.
        Assert.True(context.PumpUntil(() => session.FramesTaken > held + 2, Patience));
        Assert.Equal([true, false], paused);
    }

    [Fact]
    public void Dispose_stops_the_pictures_and_raises_nothing_afterwards()
    {
        var context = new PumpedContext();
        var demo = Path.Combine(ArAssets.Folder, "demo-camera.png");
        var session = (OpenCvArSession)context.Within(() => new OpenCvArDevice().Start(new ArSessionOptions(ArAssets.Targets) { CameraIndex = -1, FileSource = demo }));
        var raised = 0;
        session.TargetFound += _ => raised++;
        Assert.True(context.PumpUntil(() => session.Latest != null, Patience));
        session.Dispose();
        var taken = session.FramesTaken;
        // The target may rightly have been found before Dispose, so counting starts again here.
        // Pumping afterwards would also deliver an event that was queued but not yet raised.
        raised = 0;
        context.PumpUntil(() => false, TimeSpan.FromMilliseconds(300));
        // No extra frame is tolerated, unlike after a pause: taking must have ended when Dispose
        // returns.
        Assert.Equal(taken, session.FramesTaken);
        Assert.Equal(0, raised);
        // A second Dispose must do nothing and not throw.
        session.Dispose();
    }
}
