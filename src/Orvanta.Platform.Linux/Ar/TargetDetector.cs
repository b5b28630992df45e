using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Finds targets in a frame from scratch: ORB features of the frame matched to each target's (Hamming
/// distance, ratio test), a homography fitted by RANSAC, and the fit accepted only with enough inliers
/// spread over the picture and a quad that a flat print can make. The RANSAC is OpenCV's USAC form: its
/// sequential test drops a hopeless fit (a frame without that target) after a few draws instead of
/// running all 2000, which took plain RANSAC some 35 ms per absent target.
/// </summary>
internal sealed class TargetDetector : IDisposable
{
    public const int MinGoodMatches = 14;
    public const int MinInliers = 16;
    public const double MinInlierRatio = 0.3;
    public const float Ratio = 0.8f;

    /// <summary>
    /// The agreeing points must spread over the picture: at least this many of its 4×3 cells hold one.
    /// A look-alike that shares only the frame and the name's letters fits a band of the picture, not most of it.
    /// </summary>
    public const int MinCoveredCells = 7;

    private readonly ORB _orb = ORB.Create(1800, 1.2f, 8, 31, 0, 2, ORBScoreType.Harris, 31, 12);
    private readonly BFMatcher _matcher = new(NormTypes.Hamming);

    /// <summary>The features a target's picture is described by; the same settings as a frame's, fewer points.</summary>
    public static ORB CreateModelOrb() => ORB.Create(1500, 1.2f, 12, 31, 0, 2, ORBScoreType.Harris, 31, 12);

    /// <summary>
    /// Frames are searched enlarged by this much: ORB's pyramid only goes down from the frame's own size,
    /// and a print 150 px wide (about 60 cm away) has its corners too close together at 1×.
    /// </summary>
    public const float DetectionScale = 1.5f;

    public List<TargetSighting> Detect(Mat grey, IReadOnlyList<TargetModel> models)
    {
        var found = new List<TargetSighting>();
        using var descriptors = new Mat();
        KeyPoint[] keypoints;
        using (var large = new Mat())
        {
            Cv2.Resize(grey, large, new Size(0, 0), DetectionScale, DetectionScale, InterpolationFlags.Linear);
            _orb.DetectAndCompute(large, null, out keypoints, descriptors);
        }
        for (var i = 0; i < keypoints.Length; i++) keypoints[i].Pt = new Point2f(keypoints[i].Pt.X / DetectionScale, keypoints[i].Pt.Y / DetectionScale);
        if (keypoints.Length < MinGoodMatches) return found;
        foreach (var model in models)
        {
            var sighting = Match(model, keypoints, descriptors, grey.Size());
            if (sighting != null) found.Add(sighting);
        }
        return found;
    }

    private TargetSighting? Match(TargetModel model, KeyPoint[] keypoints, Mat descriptors, Size frame)
    {
        var pairs = _matcher.KnnMatch(model.Descriptors, descriptors, 2);
        var src = new List<Point2f>();
        var dst = new List<Point2f>();
        foreach (var pair in pairs)
        {
            if (pair.Length < 2 || pair[0].Distance >= Ratio * pair[1].Distance) continue;
            src.Add(model.Points[pair[0].QueryIdx]);
            dst.Add(keypoints[pair[0].TrainIdx].Pt);
        }
        if (src.Count < MinGoodMatches) return null;
        return Fit(model, src, dst, frame, 5.0, MinInliers, MinInlierRatio);
    }

    /// <summary>Fits the model-to-frame homography and keeps it when it passes the counts and the quad check.</summary>
    internal static TargetSighting? Fit(TargetModel model, IReadOnlyList<Point2f> src, IReadOnlyList<Point2f> dst, Size frame,
        double threshold, int minInliers, double minRatio, int minCells = MinCoveredCells)
    {
        using var srcMat = Mat.FromArray(src.ToArray());
        using var dstMat = Mat.FromArray(dst.ToArray());
        using var mask = new Mat();
        using var h = Cv2.FindHomography(srcMat, dstMat, HomographyMethods.USAC_FAST, threshold, mask, 2000, 0.995);
        if (h.Empty()) return null;
        var inliers = new List<Point2f>();
        for (var i = 0; i < src.Count; i++)
            if (mask.At<byte>(i) != 0) inliers.Add(src[i]);
        if (inliers.Count < minInliers || inliers.Count < minRatio * src.Count) return null;
        if (CoveredCells(model, inliers) < minCells) return null;
        var corners = Cv2.PerspectiveTransform(model.Corners, h);
        if (!QuadCheck.IsSane(corners, frame)) return null;
        h.GetArray(out double[] homography);
        return new TargetSighting(model, corners, homography);
    }

    internal static int CoveredCells(TargetModel model, List<Point2f> points)
    {
        var cells = 0;
        foreach (var p in points)
        {
            var col = Math.Clamp((int)(p.X * 4 / model.Size.Width), 0, 3);
            var row = Math.Clamp((int)(p.Y * 3 / model.Size.Height), 0, 2);
            cells |= 1 << (row * 4 + col);
        }
        return System.Numerics.BitOperations.PopCount((uint)cells);
    }

    public void Dispose()
    {
        _orb.Dispose();
        _matcher.Dispose();
    }
}
