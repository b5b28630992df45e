using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// Gradients are costly to rasterise on the CPU every frame, and they rarely change:
/// they are drawn once into a picture of the exact device size and then only copied.
/// </summary>
public sealed partial class Image
{
    private SKImage? _gradientImage;
    private object? _gradientImageKey;

    /// <summary>Draws through a cached device-space picture; false when the canvas is rotated or skewed (draw directly then).</summary>
    private static bool DrawCached(SKCanvas canvas, SKRect rect, float pad, object key, ref SKImage? image, ref object? imageKey,
        ref SKPoint offset, Action<SKCanvas, SKRect> render, bool opaque = false)
    {
        var m = canvas.TotalMatrix;
        if (!Straight(m)) return false;
        var device = m.MapRect(SKRect.Inflate(rect, pad, pad));
        // An opaque picture must cover whole pixels only, or its edge would lose its anti-aliasing.
        opaque &= IsWhole(device.Left) && IsWhole(device.Top) && IsWhole(device.Right) && IsWhole(device.Bottom);
        var left = MathF.Floor(device.Left);
        var top = MathF.Floor(device.Top);
        var w = (int)MathF.Ceiling(device.Right - left);
        var h = (int)MathF.Ceiling(device.Bottom - top);
        if (w <= 0 || h <= 0 || (long)w * h > 16_000_000) return false;
        var fullKey = (key, w, h, m.ScaleX, m.ScaleY, device.Left - left, device.Top - top);
        if (image == null || !Equals(imageKey, fullKey))
        {
            image?.Dispose();
            // Opaque pictures are copied without blending, the cheapest draw there is.
            using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888,
                opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            c.Translate(-left, -top);
            c.Concat(m);
            render(c, rect);
            image = surface.Snapshot();
            imageKey = fullKey;
        }
        offset = new SKPoint(left, top);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, offset.X, offset.Y);
        canvas.Restore();
        return true;
    }

    internal static bool Straight(SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0;

    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 0.01f;

    private bool DrawGradientCached(SKCanvas canvas, SKRect rect, SKColor color, float alpha)
    {
        var key = (_gradient, color.Alpha, alpha, _cornerRadius, _corners);
        // Rounded corners rule out an opaque picture because the pixels outside the curve must
        // stay transparent.
        var opaque = color.Alpha == 255 && alpha >= 1 && _gradient!.From.Alpha == 255 && _gradient.To.Alpha == 255 &&
                     (_cornerRadius <= 0 || _corners == Corners.None);
        var offset = SKPoint.Empty;
        return DrawCached(canvas, rect, 0, key, ref _gradientImage, ref _gradientImageKey, ref offset, (c, r) =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(color.Alpha) };
            using var shader = _gradient!.CreateShader(r, alpha);
            paint.Shader = shader;
            DrawShape(c, r, _cornerRadius, paint);
        }, opaque);
    }

    private void ForgetRasterCaches()
    {
        _gradientImage?.Dispose();
        _gradientImage = null;
        _gradientImageKey = null;
        ForgetShadowImage();
    }
}
