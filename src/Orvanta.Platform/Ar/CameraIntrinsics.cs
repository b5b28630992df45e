using System.Numerics;
using SkiaSharp;

namespace Orvanta.Platform.Ar;

/// <summary>A pinhole camera: focal lengths and principal point in pixels of a picture of <see cref="Width"/>×<see cref="Height"/>.</summary>
public readonly record struct CameraIntrinsics(float Fx, float Fy, float Cx, float Cy, int Width, int Height)
{
    /// <summary>A camera of the given picture size whose horizontal field of view is <paramref name="horizontalDegrees"/>.</summary>
    public static CameraIntrinsics FromFieldOfView(int width, int height, float horizontalDegrees = 60)
    {
        var f = width / 2f / MathF.Tan(horizontalDegrees * MathF.PI / 360f);
        return new CameraIntrinsics(f, f, width / 2f, height / 2f, width, height);
    }

    /// <summary>The same camera for a picture of another size (the sensor read out at another resolution).</summary>
    public CameraIntrinsics ScaledTo(int width, int height)
    {
        if (width == Width && height == Height) return this;
        float sx = (float)width / Width, sy = (float)height / Height;
        return new CameraIntrinsics(Fx * sx, Fy * sy, Cx * sx, Cy * sy, width, height);
    }

    /// <summary>Where a point of the camera's space lands in the picture, in pixels; points behind the camera give NaN.</summary>
    public SKPoint Project(Vector3 p) =>
        p.Z <= 0 ? new SKPoint(float.NaN, float.NaN) : new SKPoint(Fx * p.X / p.Z + Cx, Fy * p.Y / p.Z + Cy);
}
