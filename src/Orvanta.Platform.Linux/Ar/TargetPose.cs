using System.Numerics;
using OpenCvSharp;
using Orvanta.Platform.Ar;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>The pose of a flat print from its four corners in the picture, its printed size and the camera.</summary>
internal static class TargetPose
{
    public static Pose3 Solve(ReadOnlySpan<Point2f> corners, float widthMm, float heightMm, CameraIntrinsics camera)
    {
        float w = widthMm / 2, h = heightMm / 2;
        Point3f[] model = [new(-w, -h, 0), new(w, -h, 0), new(w, h, 0), new(-w, h, 0)];
        double[,] k = { { camera.Fx, 0, camera.Cx }, { 0, camera.Fy, camera.Cy }, { 0, 0, 1 } };
        var rvec = new double[3];
        var tvec = new double[3];
        Cv2.SolvePnP(model, corners.ToArray(), k, null, ref rvec, ref tvec, false, SolvePnPMethod.IPPE);
        Cv2.Rodrigues(rvec, out var r, out _);
        // System.Numerics multiplies row vectors, so its matrix is the transpose of OpenCV's rotation.
        var m = new Matrix4x4(
            (float)r[0, 0], (float)r[1, 0], (float)r[2, 0], 0,
            (float)r[0, 1], (float)r[1, 1], (float)r[2, 1], 0,
            (float)r[0, 2], (float)r[1, 2], (float)r[2, 2], 0,
            0, 0, 0, 1);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        return new Pose3(new Vector3((float)tvec[0], (float)tvec[1], (float)tvec[2]), rotation);
    }
}
