using SkiaSharp;

namespace Orvanta.Platform.Ar;

/// <summary>The projective matrix that lays a rectangle onto any quadrilateral (a printed picture seen at an angle).</summary>
public static class QuadMatrix
{
    /// <summary>
    /// The matrix that takes the corners of <paramref name="rect"/> (top left, top right, bottom right, bottom left)
    /// to the four points of <paramref name="quad"/> in the same order. False, with the identity, when the quad is
    /// not a usable one: a corner is not a number, or three corners are in one line.
    /// </summary>
    public static bool TryRectToQuad(SKRect rect, ReadOnlySpan<SKPoint> quad, out SKMatrix matrix)
    {
        matrix = SKMatrix.Identity;
        if (quad.Length != 4 || rect.Width <= 0 || rect.Height <= 0) return false;
        foreach (var p in quad)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return false;
        if (!TrySquareToQuad(quad, out var square)) return false;
        // The rectangle first becomes the unit square, which the square-to-quad matrix then takes onto the quad.
        var toUnit = SKMatrix.CreateScale(1 / rect.Width, 1 / rect.Height).PreConcat(SKMatrix.CreateTranslation(-rect.Left, -rect.Top));
        matrix = square.PreConcat(toUnit);
        return true;
    }

    /// <summary>The unit square (0,0) (1,0) (1,1) (0,1) onto the quad, by the closed form of the projective map.</summary>
    private static bool TrySquareToQuad(ReadOnlySpan<SKPoint> q, out SKMatrix m)
    {
        m = SKMatrix.Identity;
        double x0 = q[0].X, y0 = q[0].Y, x1 = q[1].X, y1 = q[1].Y, x2 = q[2].X, y2 = q[2].Y, x3 = q[3].X, y3 = q[3].Y;
        if (Collinear(x0, y0, x1, y1, x2, y2) || Collinear(x1, y1, x2, y2, x3, y3)
            || Collinear(x2, y2, x3, y3, x0, y0) || Collinear(x3, y3, x0, y0, x1, y1)) return false;
        double sx = x0 - x1 + x2 - x3, sy = y0 - y1 + y2 - y3;
        double g = 0, h = 0;
        if (Math.Abs(sx) > 1e-9 || Math.Abs(sy) > 1e-9)
        {
            double dx1 = x1 - x2, dx2 = x3 - x2, dy1 = y1 - y2, dy2 = y3 - y2;
            var det = dx1 * dy2 - dx2 * dy1;
            if (Math.Abs(det) < 1e-12) return false;
            g = (sx * dy2 - dx2 * sy) / det;
            h = (dx1 * sy - sx * dy1) / det;
        }
        m = new SKMatrix(
            (float)(x1 - x0 + g * x1), (float)(x3 - x0 + h * x3), (float)x0,
            (float)(y1 - y0 + g * y1), (float)(y3 - y0 + h * y3), (float)y0,
            (float)g, (float)h, 1);
        return true;
    }

    private static bool Collinear(double ax, double ay, double bx, double by, double cx, double cy)
    {
        var cross = (bx - ax) * (cy - ay) - (by - ay) * (cx - ax);
        var scale = Math.Max(1e-9, Math.Abs(bx - ax) + Math.Abs(by - ay) + Math.Abs(cx - ax) + Math.Abs(cy - ay));
        return Math.Abs(cross) / (scale * scale) < 1e-6;
    }
}
