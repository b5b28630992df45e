/*
 * Checks the two halves of following a target over time. TargetPresence turns per-frame sightings
 * into found and lost reports, tested with strings of seen and unseen frames. TargetRecogniser
 * locates a print in grey frames, tested on a synthetic print that moves steadily and then
 * vanishes, with the corners and pose compared with those SyntheticFrames.Place returned.
 */
using System.Numerics;
using OpenCvSharp;
using Orvanta.Platform.Ar;
using Orvanta.Platform.Linux.Ar;

namespace Orvanta.Platform.Linux.Tests.Ar;

public sealed class TrackingTests
{
    [Theory]
    // X: seen in that frame, .: not seen; F and L mark the frames that report found and lost.
    [InlineData("XXX.XX.XXX", "F.........")]
    [InlineData("XX.....XX", "F.....LF.")]
    [InlineData("XX..XX..XX", "F.........", 3)]
    [InlineData("X.....", "F....L")]
    [InlineData("..XX.....X", "..F.....LF")]
    public void Found_comes_at_once_and_lost_only_after_several_frames_unseen(string seen, string expected, int lostAfter = 5)
    {
        // With lostAfter 5, "X....." is found in frame 0 and lost in frame 5, the fifth unseen in
        // a row. A sighting restarts the count, so gaps of two never reach a limit of 3.
        var presence = new TargetPresence(lostAfter);
        // Select is lazy, so Update runs once per character, in order, when Concat reads the
        // marks. Reading them twice would feed the same presence object again.
        var marks = seen.Select(c =>
        {
            var (found, lost) = presence.Update(c == 'X' ? ["Private"] : []);
            return found.Count > 0 ? 'F' : lost.Count > 0 ? 'L' : '.';
        });
        Assert.Equal(expected, string.Concat(marks));
    }

    [Fact]
    public void A_moving_print_is_followed_between_detections_and_dropped_when_it_leaves()
    {
        // Full detection is due only every 15 frames, so over 40 frames most results must come
        // from following the print.
        using var recogniser = new TargetRecogniser(ArAssets.Targets) { DetectEvery = 15 };
        using var picture = Cv2.ImRead(ArAssets.Targets[2].ImagePath, ImreadModes.Color);
        var random = new Random(3);
        using var desk = SyntheticFrames.Clutter(random);
        var worst = 0.0;
        for (var t = 0; t < 40; t++)
        {
            using var frame = desk.Clone();
            // Over the run the width grows from 280 to 319 pixels, yaw goes from 20 to -19 degrees
            // and roll from 0 to 58.5.
            var view = new CameraView(280 + t, 20 - t, 10, t * 1.5f, 0.8, 0);
            var (corners, pose) = SyntheticFrames.Place(frame, picture, 160, view, new Vector2(300 + 2 * t, 230 + t));
            SyntheticFrames.Degrade(frame, 0, 3, random);
            using var grey = SyntheticFrames.Grey(frame);
            var seen = Assert.Single(recogniser.Process(grey, SyntheticFrames.Camera));
            Assert.Equal("Special", seen.Name);
            // Corners are compared by index, so a right outline with its corners in another order
            // fails too.
            worst = Math.Max(worst, seen.Corners.Select((p, i) => Point2f.Distance(new Point2f(p.X, p.Y), corners[i])).Max());
            // The pose carries the print's corners back to where the recogniser saw them.
            var projected = Project(seen.Pose, 80, 80 * 840f / 1200);
            Assert.All(projected.Zip(seen.Corners), pair =>
                Assert.True(Point2f.Distance(pair.First, new Point2f(pair.Second.X, pair.Second.Y)) < 1.5, $"frame {t}: {pair.First} against {pair.Second}"));
        }
        Assert.True(worst < 1.5, $"corners strayed up to {worst:0.0} px");

        // The desk was only ever cloned, so it still holds no print. The recogniser must drop the
        // target in this very frame, with no grace period.
        using var empty = SyntheticFrames.Grey(desk);
        Assert.Empty(recogniser.Process(empty, SyntheticFrames.Camera));
    }

    /// <summary>
    /// Takes half the width and half the height in millimetres: 80 and 56 for a 160 mm print of
    /// 1200 by 840 pixels. The corner order matches that of SyntheticFrames.Place.
    /// </summary>
    private static Point2f[] Project(Pose3 pose, float w, float h)
    {
        Vector3[] local = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)];
        return local.Select(l => SyntheticFrames.Camera.Project(pose.Apply(l))).Select(p => new Point2f(p.X, p.Y)).ToArray();
    }
}
