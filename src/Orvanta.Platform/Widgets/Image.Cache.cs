using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// Gradients and blurred shadows are costly to rasterise on the CPU every frame, and they rarely change:
/// they are drawn once into a picture of the exact device size and then only copied.
/// </summary>
public sealed partial class Image
{
    private SKImage? _gradientImage;
    private object? _gradientImageKey;
    private SKImage? _shadowImage;
    private object? _shadowImageKey;
    private SKPoint _shadowImageOffset;

    /// <summary>Draws through a cached device-space picture; false when the canvas is rotated or skewed (draw directly then).</summary>
    private static bool DrawCached(SKCanvas canvas, SKRect rect, float pad, object key, ref SKImage? image, ref object? imageKey,
        ref SKPoint offset, Action<SKCanvas, SKRect> render, bool opaque = false)
    {
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.ScaleX <= 0 || m.ScaleY <= 0) return false;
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

    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < 0.01f;

    private bool DrawGradientCached(SKCanvas canvas, SKRect rect, SKColor color, float alpha)
    {
        var key = (_gradient, color.Alpha, alpha, _cornerRadius, _corners);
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

    /// <param name="underOpaque">The surface drawn next covers its whole shape with an opaque colour.</param>
    private bool DrawShadowCached(SKCanvas canvas, SKRect rect, float alpha, bool underOpaque)
    {
        var key = (_shadowColor, _shadowBlur, _shadowOffset, alpha, _cornerRadius, _corners);
        var pad = _shadowBlur * 1.5f + MathF.Max(MathF.Abs(_shadowOffset.X), MathF.Abs(_shadowOffset.Y));
        var cut = underOpaque && CutHidden(canvas, rect);
        var drawn = DrawCached(canvas, rect, pad, key, ref _shadowImage, ref _shadowImageKey, ref _shadowImageOffset, (c, r) =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Rendering.Colors.WithAlpha(_shadowColor, alpha) };
            using var blur = _shadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, _shadowBlur / 2) : null;
            paint.MaskFilter = blur;
            var shifted = r;
            shifted.Offset(_shadowOffset.X, _shadowOffset.Y);
            DrawShape(c, shifted, _cornerRadius, paint);
        });
        if (cut) canvas.Restore();
        return drawn;
    }

    /// <summary>
    /// Clips away the part of the shadow the opaque surface hides: every point at least two device pixels inside
    /// its shape, so only whole pixels the surface's own fill covers fully are left out and its anti-aliased edge
    /// still blends over the shadow exactly as before. Most of a card's shadow is hidden; blending it is most of
    /// the cost of drawing the card.
    /// </summary>
    private bool CutHidden(SKCanvas canvas, SKRect rect)
    {
        var m = canvas.TotalMatrix;
        var scale = MathF.Min(m.ScaleX, m.ScaleY);
        if (scale <= 0 || m.SkewX != 0 || m.SkewY != 0) return false;
        var inset = 2 / scale;
        var inner = SKRect.Inflate(rect, -inset, -inset);
        if (inner.Width <= 0 || inner.Height <= 0) return false;
        var r = _corners == Corners.None ? 0 : MathF.Min(_cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        canvas.Save();
        // The inner shape runs parallel to the outer one: its corners keep the same centres.
        ClipShape(canvas, inner, MathF.Max(0, r - inset), SKClipOperation.Difference);
        return true;
    }

    private void ForgetRasterCaches()
    {
        _gradientImage?.Dispose();
        _shadowImage?.Dispose();
        _gradientImage = _shadowImage = null;
        _gradientImageKey = _shadowImageKey = null;
    }
}
