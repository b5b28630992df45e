using System.Numerics;

namespace Orvanta.Platform.Ar;

/// <summary>
/// A place and a turn in the camera's space: millimetres, x right, y down, z away from the camera
/// (the usual camera convention, so a point with z &gt; 0 is in front of it).
/// </summary>
public readonly record struct Pose3(Vector3 Position, Quaternion Rotation)
{
    public static Pose3 Identity => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>A point given in this pose's own axes, in the camera's space.</summary>
    public Vector3 Apply(Vector3 local) => Position + Vector3.Transform(local, Rotation);
}
