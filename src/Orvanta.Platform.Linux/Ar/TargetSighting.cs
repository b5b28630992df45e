using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// A target seen in one frame: its corners in frame pixels, and the pairs of model and frame points that
/// agreed with the fit, which the next frame follows by optical flow.
/// </summary>
internal sealed record TargetSighting(TargetModel Model, Point2f[] Corners, Point2f[] ModelPoints, Point2f[] FramePoints);
