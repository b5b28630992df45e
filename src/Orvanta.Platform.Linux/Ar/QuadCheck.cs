using OpenCvSharp;

namespace Orvanta.Platform.Linux.Ar;

/// <summary>
/// Whether four projected corners can be a flat print seen by a camera: convex, turning the same way
/// as the print itself (a mirrored quad is a bad fit, not a view), not tiny, not a sliver, and near the frame.
/// </summary>
internal static class QuadCheck
{
    public const double MinArea = 900;
    public const double MinSide = 18;

    public static bool IsSane(ReadOnlySpan<Point2f> q, Size frame)
    {
        if (q.Length != 4) return false;
        double minSide = double.MaxValue, maxSide = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = q[i];
            var b = q[(i + 1) % 4];
            var c = q[(i + 2) % 4];
            // Image axes point right and down, so the print's clockwise corners give positive turns.
            var turn = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (!(turn > 0)) return false;
            var side = Math.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
            minSide = Math.Min(minSide, side);
            maxSide = Math.Max(maxSide, side);
            if (a.X < -frame.Width || a.X > 2 * frame.Width || a.Y < -frame.Height || a.Y > 2 * frame.Height) return false;
        }
        if (minSide < MinSide || maxSide > 8 * minSide) return false;
        return Area(q) >= MinArea;
    }

    public static double Area(ReadOnlySpan<Point2f> q)
    {
        double sum = 0;
        for (var i = 0; i < q.Length; i++)
        {
            var a = q[i];
            var b = q[(i + 1) % q.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(sum) / 2;
    }
}
