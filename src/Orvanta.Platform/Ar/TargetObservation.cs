using SkiaSharp;

namespace Orvanta.Platform.Ar;

/// <summary>
/// Where a target is seen in one frame: its four corners in frame pixels (top left, top right, bottom
/// right, bottom left of the printed picture) and its pose in the camera's space, the target's own axes
/// being x along its width, y down its height, origin at its centre.
/// </summary>
public sealed record TargetObservation(string Name, SKPoint[] Corners, Pose3 Pose);
