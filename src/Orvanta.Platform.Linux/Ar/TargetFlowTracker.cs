using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Follows a target seen in the last frame without a new detection: the frame is warped back into the
/// target's own picture by the last homography, the picture's corners are found in that view by
/// pyramidal Lucas-Kanade flow (checked by flowing back again), and the homography is refitted. The
/// reference is always the target's own picture, so the fit does not drift from frame to frame.
/// </summary>
internal static class TargetFlowTracker
{
    public const int MinPoints = 16;
    public const float MaxBackError = 0.8f;

    public static TargetSighting? Follow(Mat current, TargetSighting last)
    {
        var model = last.Model;
        using var h = last.HomographyMat();
        using var view = new Mat();
        Cv2.WarpPerspective(current, view, h, model.Size, InterpolationFlags.Linear | InterpolationFlags.WarpInverseMap);
        var winSize = new Size(21, 21);
        var moved = Array.Empty<Point2f>();
        Cv2.CalcOpticalFlowPyrLK(model.Picture, view, model.TrackPoints, ref moved, out var status, out _, winSize, 3);
        var back = Array.Empty<Point2f>();
        Cv2.CalcOpticalFlowPyrLK(view, model.Picture, moved, ref back, out var backStatus, out _, winSize, 3);
        var src = new List<Point2f>();
        var inView = new List<Point2f>();
        for (var i = 0; i < moved.Length; i++)
        {
            if (status[i] == 0 || backStatus[i] == 0) continue;
            var dx = back[i].X - model.TrackPoints[i].X;
            var dy = back[i].Y - model.TrackPoints[i].Y;
            if (dx * dx + dy * dy > MaxBackError * MaxBackError) continue;
            src.Add(model.TrackPoints[i]);
            inView.Add(moved[i]);
        }
        if (src.Count < MinPoints) return null;
        var dst = Cv2.PerspectiveTransform(inView, h);
        var size = current.Size();
        var kept = new List<Point2f>();
        var keptDst = new List<Point2f>();
        for (var i = 0; i < dst.Length; i++)
        {
            var p = dst[i];
            if (p.X < 0 || p.Y < 0 || p.X >= size.Width || p.Y >= size.Height) continue;
            kept.Add(src[i]);
            keptDst.Add(p);
        }
        if (kept.Count < MinPoints) return null;
        // Flow that survives the round trip against the target's own picture is mostly right, so the fit
        // must hold most of it; a print half out of the frame still counts, so fewer cells need to hold points.
        return TargetDetector.Fit(model, kept, keptDst, size, 3.0, MinPoints, 0.6, minCells: 4);
    }
}
