using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Follows a target that was seen in the last frame: its inlier points are carried forward by
/// pyramidal Lucas-Kanade flow, checked by flowing them back again, and refitted to a homography.
/// </summary>
internal static class TargetFlowTracker
{
    public const int MinPoints = 12;
    public const float MaxBackError = 1.0f;

    public static TargetSighting? Follow(Mat previous, Mat current, TargetSighting last)
    {
        if (last.FramePoints.Length < MinPoints) return null;
        var winSize = new Size(21, 21);
        var next = Array.Empty<Point2f>();
        Cv2.CalcOpticalFlowPyrLK(previous, current, last.FramePoints, ref next, out var status, out _, winSize, 3);
        var back = Array.Empty<Point2f>();
        Cv2.CalcOpticalFlowPyrLK(current, previous, next, ref back, out var backStatus, out _, winSize, 3);
        var src = new List<Point2f>();
        var dst = new List<Point2f>();
        var size = current.Size();
        for (var i = 0; i < next.Length; i++)
        {
            if (status[i] == 0 || backStatus[i] == 0) continue;
            var p = next[i];
            if (p.X < 0 || p.Y < 0 || p.X >= size.Width || p.Y >= size.Height) continue;
            var dx = back[i].X - last.FramePoints[i].X;
            var dy = back[i].Y - last.FramePoints[i].Y;
            if (dx * dx + dy * dy > MaxBackError * MaxBackError) continue;
            src.Add(last.ModelPoints[i]);
            dst.Add(p);
        }
        if (src.Count < MinPoints) return null;
        // Flow that survives the round trip is mostly right, so the fit must hold most of it.
        return TargetDetector.Fit(last.Model, src, dst, size, 3.0, MinPoints, 0.6);
    }
}
