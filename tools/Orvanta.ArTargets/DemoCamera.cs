/*
 * Composes one 640 x 480 picture and writes it to a file. The desk and the target are first drawn
 * separately as Skia bitmaps and converted to OpenCV's BGR layout. The flat target is then warped
 * onto four fixed corner points and pasted over the desk through a mask of the same outline. Blur
 * and noise come last, so they cover desk and target alike.
 */
using OpenCvSharp;
using SkiaSharp;

namespace Orvanta.ArTargets;

/// <summary>
/// A camera picture of our own drawing for running without a camera: a desk seen from above at an angle,
/// with a keyboard, a mug, loose papers and one printed target lying on it in perspective.
/// </summary>
public static class DemoCamera
{
    public const int Width = 640;
    public const int Height = 480;

    /// <summary>
    /// ImWrite takes the format from the path's extension and creates no folder, so the folder must
    /// exist; Program runs TargetFiles.WriteAll first, which creates it.
    /// </summary>
    public static void Write(string path, TargetDesign design, string? fontPath)
    {
        using var desk = DrawDesk(fontPath);
        using var target = TargetArt.Draw(design.Name, design.Colour, design.Seed, fontPath);
        using var deskMat = ToBgr(desk);
        using var targetMat = ToBgr(target);
        var from = new[] { new Point2f(0, 0), new Point2f(target.Width, 0), new Point2f(target.Width, target.Height), new Point2f(0, target.Height) };
        // Corners pair by index with those above, clockwise from top left. The top edge spans 468
        // - 212 = 256 pixels and the bottom edge 492 - 178 = 314, so the lower side looks nearer.
        // Reordering one array alone would twist or mirror the target.
        var to = new[] { new Point2f(212, 150), new Point2f(468, 170), new Point2f(492, 352), new Point2f(178, 334) };
        using var h = Cv2.GetPerspectiveTransform(from, to);
        using var warped = new Mat();
        Cv2.WarpPerspective(targetMat, warped, h, new Size(Width, Height), InterpolationFlags.Area);
        // Outside the target's outline the warped picture is black; copying it without this mask
        // would blot out the desk.
        using var mask = new Mat(Height, Width, MatType.CV_8UC1, Scalar.All(0));
        Cv2.FillConvexPoly(mask, to.Select(p => new Point((int)p.X, (int)p.Y)).ToArray(), Scalar.All(255), LineTypes.AntiAlias);
        warped.CopyTo(deskMat, mask);
        // A touch of blur and sensor noise, as a real camera gives.
        Cv2.GaussianBlur(deskMat, deskMat, new Size(3, 3), 0.7);
        using var noise = new Mat(deskMat.Size(), deskMat.Type());
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(4));
        Cv2.Add(deskMat, noise, deskMat);
        Cv2.ImWrite(path, deskMat);
    }

    /// <summary>
    /// Shapes are painted back to front, so order decides what covers what. The caller disposes the
    /// returned bitmap.
    /// </summary>
    private static SKBitmap DrawDesk(string? fontPath)
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using (var wood = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height),
                   [new SKColor(150, 105, 70), new SKColor(120, 82, 52)], SKShaderTileMode.Clamp))
        {
            paint.Shader = wood;
            canvas.DrawRect(0, 0, Width, Height, paint);
            // A shader takes precedence over the paint's colour, so leaving it set would fill the
            // later shapes with wood.
            paint.Shader = null;
        }
        paint.Color = new SKColor(100, 68, 42);
        for (var y = 12; y < Height; y += 37) canvas.DrawLine(0, y, Width, y + 9, paint);
        // A keyboard, cut off at the bottom edge.
        paint.Color = new SKColor(52, 54, 60);
        canvas.DrawRoundRect(40, 400, 420, 120, 12, 12, paint);
        paint.Color = new SKColor(90, 92, 100);
        for (var row = 0; row < 2; row++)
            for (var key = 0; key < 13; key++)
                canvas.DrawRoundRect(52 + key * 31, 412 + row * 31, 26, 26, 4, 4, paint);
        // A mug and its shadow.
        paint.Color = new SKColor(60, 40, 25, 120);
        canvas.DrawCircle(566, 112, 52, paint);
        paint.Color = new SKColor(230, 230, 225);
        canvas.DrawCircle(560, 104, 48, paint);
        paint.Color = new SKColor(70, 40, 20);
        canvas.DrawCircle(560, 104, 36, paint);
        // Loose papers with lines of writing.
        canvas.Save();
        canvas.RotateDegrees(-12, 90, 150);
        paint.Color = new SKColor(245, 243, 236);
        canvas.DrawRect(20, 40, 150, 210, paint);
        using var typeface = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 11);
        paint.Color = new SKColor(60, 60, 70);
        for (var line = 0; line < 12; line++) canvas.DrawText("Relatório de vendas " + (2020 + line), 30, 64 + line * 15, SKTextAlign.Left, font, paint);
        canvas.Restore();
        paint.Color = new SKColor(250, 220, 90);
        canvas.DrawRect(520, 250, 80, 80, paint);
        return bitmap;
    }

    /// <summary>
    /// The first Mat only wraps the bitmap's pixels, with RowBytes as its stride, so the bitmap
    /// must stay alive during the conversion. The result has its own memory, drops alpha, and
    /// belongs to the caller.
    /// </summary>
    private static Mat ToBgr(SKBitmap bitmap)
    {
        using var rgba = Mat.FromPixelData(bitmap.Height, bitmap.Width, MatType.CV_8UC4, bitmap.GetPixels(), bitmap.RowBytes);
        var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        return bgr;
    }
}
