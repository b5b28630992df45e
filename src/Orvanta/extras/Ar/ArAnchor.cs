using Orvanta.Platform.Ar;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// A place in the camera's space (millimetres) that things follow: a recognised picture's last pose and corners,
/// or a fixed place in front of the viewer. It keeps its last place while its picture is out of sight.
/// </summary>
public sealed class ArAnchor
{
    public Pose3 Pose { get; set; } = Pose3.Identity;

    /// <summary>The picture's corners in the camera picture's pixels when last seen; null before it was ever seen.</summary>
    public SKPoint[]? Corners { get; set; }

    /// <summary>True while the picture is in the newest camera picture.</summary>
    public bool Seen { get; set; }
}
