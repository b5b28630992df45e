using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// A target seen in one frame: its corners in frame pixels and the homography (row by row) that carries
/// the target's working picture onto the frame, from which the next frame is followed.
/// </summary>
internal sealed record TargetSighting(TargetModel Model, Point2f[] Corners, double[] Homography)
{
    public Mat HomographyMat() => Mat.FromPixelData(3, 3, MatType.CV_64FC1, Homography);
}
