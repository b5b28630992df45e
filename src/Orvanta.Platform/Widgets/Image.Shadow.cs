using SkiaSharp;

namespace Orvanta.Platform.Widgets;

/// <summary>
/// A blurred shadow is costly to rasterise on the CPU every frame and rarely changes: it is drawn once into a
/// picture of the exact device size, then only copied. Under an opaque surface only the ring outside the
/// surface is copied: the middle would be painted over at once, and blending it was most of a card's cost.
/// </summary>
public sealed partial class Image
{
    private ShadowPicture? _shadowImage;
    private object? _shadowImageKey;

    /// <param name="underOpaque">The surface drawn next covers its whole shape with an opaque colour.</param>
    /// <returns>False when the canvas is rotated or skewed, or the picture would be too large (draw directly then).</returns>
    private bool DrawShadowCached(SKCanvas canvas, SKRect rect, float alpha, bool underOpaque)
    {
        var m = canvas.TotalMatrix;
        if (!Straight(m)) return false;
        var pad = _shadowBlur * 1.5f + MathF.Max(MathF.Abs(_shadowOffset.X), MathF.Abs(_shadowOffset.Y));
        var device = m.MapRect(SKRect.Inflate(rect, pad, pad));
        var left = MathF.Floor(device.Left);
        var top = MathF.Floor(device.Top);
        var w = (int)MathF.Ceiling(device.Right - left);
        var h = (int)MathF.Ceiling(device.Bottom - top);
        if (w <= 0 || h <= 0 || (long)w * h > 16_000_000) return false;
        // What the opaque fill covers is never copied from the picture (see below), so it is never drawn into it either.
        var hidden = underOpaque ? HiddenUnder(m, rect) : null;
        var inPicture = hidden is var (across, down) ? (Shift(across, left, top), Shift(down, left, top)) : ((SKRect, SKRect)?)null;
        var key = (_shadowColor, alpha, _shadowBlur, _shadowOffset, _cornerRadius, _corners, rect.Width, rect.Height, w, h, m.ScaleX, m.ScaleY,
            device.Left - left, device.Top - top, inPicture);
        if (_shadowImage == null || !Equals(_shadowImageKey, key))
        {
            _shadowImage?.Release();
            object boxed = key;
            // The same picture serves the element wherever it moves by whole pixels, and any other shadow of the same
            // look: a card drawn again in a new scene is copied from the picture of the last one.
            _shadowImage = KeptShadows.Take(boxed);
            if (_shadowImage == null)
            {
                _shadowImage = RenderShadow(m, rect, alpha, left, top, w, h, inPicture);
                if (_shadowImage != null) KeptShadows.Keep(boxed, _shadowImage);
            }
            _shadowImageKey = boxed;
        }
        if (_shadowImage == null) return false;

        canvas.Save();
        canvas.ResetMatrix();
        if (hidden is var (hiddenAcross, hiddenDown))
        {
            canvas.ClipRect(hiddenAcross, SKClipOperation.Difference, false);
            canvas.ClipRect(hiddenDown, SKClipOperation.Difference, false);
        }
        _shadowImage.Draw(canvas, left, top);
        canvas.Restore();
        return true;
    }

    private static SKRect Shift(SKRect r, float left, float top) => new(r.Left - left, r.Top - top, r.Right - left, r.Bottom - top);

    /// <param name="hidden">Whole pixels of the picture left empty (the cross an opaque fill covers), or null.</param>
    private ShadowPicture? RenderShadow(SKMatrix m, SKRect rect, float alpha, float left, float top, int w, int h, (SKRect Across, SKRect Down)? hidden)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return null;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        if (hidden is var (across, down))
        {
            // Clipped on whole pixels without smoothing: every pixel outside gets exactly the shade it would have.
            c.ClipRect(across, SKClipOperation.Difference, false);
            c.ClipRect(down, SKClipOperation.Difference, false);
        }
        c.Translate(-left, -top);
        c.Concat(m);
        using var paint = new SKPaint { IsAntialias = true, Color = Rendering.Colors.WithAlpha(_shadowColor, alpha) };
        using var blur = _shadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, _shadowBlur / 2) : null;
        paint.MaskFilter = blur;
        var shifted = rect;
        shifted.Offset(_shadowOffset.X, _shadowOffset.Y);
        DrawShape(c, shifted, _cornerRadius, paint);
        // The blur's outer rows and columns round to nothing and the covered middle is never seen: neither is kept.
        return ShadowPicture.Cut(surface, hidden);
    }

    /// <summary>
    /// The whole device pixels of this element's shape that its own opaque fill covers fully, as a cross: the
    /// band across between the rounded corners' rows and the band down between their columns, each at least two
    /// pixels inside every edge. The fill's anti-aliased edge still blends over the shadow exactly as before.
    /// </summary>
    private (SKRect Across, SKRect Down)? HiddenUnder(SKMatrix m, SKRect rect)
    {
        var d = m.MapRect(rect);
        var r = _corners == Corners.None ? 0 : MathF.Min(_cornerRadius, MathF.Min(rect.Width, rect.Height) / 2);
        const float margin = 2;
        var x0 = MathF.Ceiling(d.Left + margin);
        var x1 = MathF.Ceiling(d.Left + margin + r * m.ScaleX);
        var x2 = MathF.Floor(d.Right - margin - r * m.ScaleX);
        var x3 = MathF.Floor(d.Right - margin);
        var y0 = MathF.Ceiling(d.Top + margin);
        var y1 = MathF.Ceiling(d.Top + margin + r * m.ScaleY);
        var y2 = MathF.Floor(d.Bottom - margin - r * m.ScaleY);
        var y3 = MathF.Floor(d.Bottom - margin);
        if (x1 >= x2 || y1 >= y2 || x0 >= x3 || y0 >= y3) return null;
        return (new SKRect(x0, y1, x3, y2), new SKRect(x1, y0, x2, y3));
    }

    private void ForgetShadowImage()
    {
        _shadowImage?.Release();
        _shadowImage = null;
        _shadowImageKey = null;
    }
}
