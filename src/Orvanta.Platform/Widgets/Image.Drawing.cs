/*
 * Draws an image element back to front: shadow, then picture, gradient or flat colour, then
 * border, with a ring replacing all of these when it has a thickness. Draw first tries the
 * device-sized pictures kept for shadows and gradients, and paints directly where those helpers
 * return false. Paints, shaders, filters and round rectangles are native Skia objects created on
 * first use and held in fields between frames, so a helper that alters the shared fill paint has
 * to leave it neutral for the next one. ForgetNativeCaches empties all these fields, either
 * releasing the objects or only letting go of them.
 */
using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Widgets;

public sealed partial class Image
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private SKPaint? _paint;
    private SKPaint? _strokePaint;
    private SKPaint? _shadowPaint;
    /// <summary>
    /// Blur the shadow paint was last set up for; -1 equals no blur of zero or more, so the first
    /// DrawShadow sets the filter.
    /// </summary>
    private float _shadowSigma = -1;
    /// <summary>
    /// Scratch object for shapes with only some corners rounded: each RoundRect call overwrites it,
    /// so its result must be used before the next call.
    /// </summary>
    private SKRoundRect? _roundRect;
    private SKRoundRect? _clipRect;
    private SKPath? _wedge;
    private SKShader? _shader;
    private (SKRect Rect, float Alpha, Gradient? Gradient) _shaderKey;
    private SKColorFilter? _tintFilter;
    private SKColor _tintFilterColor;

    public void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        var rect = context.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var color = Colors.Multiply(_color, _tint, context.Alpha);
        var partial = _fillMethod != FillMethod.None && _fillAmount < 1;
        // An empty fill draws nothing at all, not even shadow or border. With FillMethod.None the
        // amount is ignored.
        if (partial && _fillAmount <= 0) return;
        _paint ??= new SKPaint { IsAntialias = true };

        if (_ringThickness > 0) { DrawRing(canvas, rect, color, partial); return; }

        var hasPicture = _picture != null || _vector != null || _icon != null;
        // Pictures and gradients may let the shadow show through, so only a flat colour at full
        // alpha counts; fading the element to half makes this false and the whole shadow is drawn.
        var opaqueSurface = !hasPicture && _gradient == null && color.Alpha == 255;
        if (_shadowColor.Alpha > 0 && !partial && !DrawShadowCached(canvas, rect, context.Alpha, opaqueSurface))
            DrawShadow(canvas, rect, context.Alpha, opaqueSurface);
        if (partial) ClipFill(canvas, rect);

        // A picture wins over a gradient, and a gradient over the flat colour. The empty branch
        // means the cached gradient is already on the canvas; partial fills skip that cache and
        // use the shader below.
        if (hasPicture) DrawPicture(canvas, rect, color);
        else if (_gradient != null && !partial && context.Alpha > 0 && DrawGradientCached(canvas, rect, color, context.Alpha)) { }
        else if (color.Alpha > 0 || (_gradient != null && context.Alpha > 0))
        {
            _paint.Style = SKPaintStyle.Fill;
            // With a shader Skia takes only the alpha from the paint's colour.
            _paint.Color = _gradient == null ? color : SKColors.White.WithAlpha(color.Alpha);
            _paint.Shader = _gradient == null ? null : GradientShader(rect, context.Alpha);
            DrawShape(canvas, rect, _cornerRadius, _paint);
            _paint.Shader = null;
        }

        if (_borderWidth > 0 && _borderColor.Alpha > 0)
        {
            _strokePaint ??= new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
            _strokePaint.StrokeWidth = _borderWidth;
            _strokePaint.Color = Colors.Multiply(_borderColor, _tint, context.Alpha);
            // A stroke straddles its path, so the path moves in by half the width to keep the
            // border inside the rectangle: width 2 and radius 12 give an inset of 1 and radius 11,
            // whose outer edge is again radius 12.
            var half = _borderWidth / 2;
            DrawShape(canvas, SKRect.Inflate(rect, -half, -half), MathF.Max(0, _cornerRadius - half), _strokePaint);
        }
    }

    private void DrawShape(SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        if (radius <= 0 || _corners == Corners.None) { canvas.DrawRect(rect, paint); return; }
        // Caps the radius at half the shorter side: 50 on a 100 by 40 box becomes 20, a pill.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (_corners == Corners.All) { canvas.DrawRoundRect(rect, radius, radius, paint); return; }
        canvas.DrawRoundRect(RoundRect(rect, radius), paint);
    }

    private SKRoundRect RoundRect(SKRect rect, float radius)
    {
        _roundRect ??= new SKRoundRect();
        SKPoint R(Corners c) => (_corners & c) != 0 ? new SKPoint(radius, radius) : SKPoint.Empty;
        // Skia expects the radii clockwise from the top left.
        _roundRect.SetRectRadii(rect, [R(Corners.TopLeft), R(Corners.TopRight), R(Corners.BottomRight), R(Corners.BottomLeft)]);
        return _roundRect;
    }

    private void DrawShadow(SKCanvas canvas, SKRect rect, float alpha, bool opaque)
    {
        _shadowPaint ??= new SKPaint { IsAntialias = true };
        var sigma = _shadowBlur / 2;
        // The blur filter is rebuilt only when the blur changes; a blur of 16 gives a sigma of 8,
        // and zero leaves a sharp shadow.
        if (sigma != _shadowSigma)
        {
            _shadowSigma = sigma;
            _shadowPaint.MaskFilter?.Dispose();
            _shadowPaint.MaskFilter = sigma > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) : null;
        }
        _shadowPaint.Color = Colors.WithAlpha(_shadowColor, alpha);
        var shifted = rect;
        shifted.Offset(_shadowOffset.X, _shadowOffset.Y);
        // Under an opaque surface the shadow's middle is never seen: leave it out, it is most of the cost.
        if (opaque)
        {
            // Without the save and restore, the cut-out would also remove the surface drawn next.
            canvas.Save();
            ClipShape(canvas, rect, SKClipOperation.Difference);
        }
        DrawShape(canvas, shifted, _cornerRadius, _shadowPaint);
        if (opaque) canvas.Restore();
    }

    private void ClipShape(SKCanvas canvas, SKRect rect, SKClipOperation operation) =>
        ClipShape(canvas, rect, _corners == Corners.None ? 0 : MathF.Min(_cornerRadius, MathF.Min(rect.Width, rect.Height) / 2), operation);

    private void ClipShape(SKCanvas canvas, SKRect rect, float r, SKClipOperation operation)
    {
        // A hard-edged cut-out is far cheaper than a smooth one, and its edge is covered by the surface itself.
        var antialias = operation == SKClipOperation.Intersect;
        if (r <= 0) { canvas.ClipRect(rect, operation, antialias); return; }
        if (_corners != Corners.All) { canvas.ClipRoundRect(RoundRect(rect, r), operation, antialias); return; }
        _clipRect ??= new SKRoundRect();
        _clipRect.SetRect(rect, r, r);
        canvas.ClipRoundRect(_clipRect, operation, antialias);
    }

    private void DrawPicture(SKCanvas canvas, SKRect rect, SKColor color)
    {
        if (color.Alpha == 0) return;
        // This clip is not undone here, so it also bounds the border drawn afterwards.
        if (_cornerRadius > 0 && _corners != Corners.None) ClipShape(canvas, rect, SKClipOperation.Intersect);
        if (_icon != null) { _icon.Draw(canvas, rect, _preserveAspect, color); return; }
        _paint!.Style = SKPaintStyle.Fill;
        _paint.Shader = null;
        _paint.Color = SKColors.White.WithAlpha(color.Alpha);
        _paint.ColorFilter = TintFilter(color);
        if (_picture != null)
        {
            var dest = Fit(rect, _picture.Width, _picture.Height);
            canvas.DrawImage(_picture, dest, Sampling, _paint);
        }
        else if (_vector != null)
        {
            var cull = _vector.CullRect;
            var dest = Fit(rect, cull.Width, cull.Height);
            // Maps the picture's cull rectangle onto dest. A cull from 10 to 110 across a dest
            // from 0 to 200 scales by 2 and shifts by -20, so 10 lands on 0. The small floor
            // avoids dividing by zero for an empty cull.
            var m = SKMatrix.CreateScaleTranslation(dest.Width / MathF.Max(1e-3f, cull.Width), dest.Height / MathF.Max(1e-3f, cull.Height),
                dest.Left - cull.Left * dest.Width / MathF.Max(1e-3f, cull.Width), dest.Top - cull.Top * dest.Height / MathF.Max(1e-3f, cull.Height));
            canvas.DrawPicture(_vector, in m, _paint);
        }
        // The same paint fills plain shapes, which would otherwise be tinted too.
        _paint.ColorFilter = null;
    }

    private SKColorFilter? TintFilter(SKColor color)
    {
        // Alpha is left out because the paint already carries it; in the filter it would count
        // twice. White multiplies to no change, so it needs no filter.
        var opaque = color.WithAlpha(255);
        if (opaque == SKColors.White) return null;
        if (_tintFilter == null || _tintFilterColor != opaque)
        {
            _tintFilter?.Dispose();
            _tintFilter = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
            _tintFilterColor = opaque;
        }
        return _tintFilter;
    }

    /// <summary>The box a picture of this size takes in the rectangle (centred and fitted when keeping its aspect).</summary>
    private SKRect Fit(SKRect rect, float width, float height)
    {
        if (!_preserveAspect || width <= 0 || height <= 0) return rect;
        // The smaller ratio makes both sides fit: 200 by 100 in a 100 by 100 box scales by 0.5 to
        // 100 by 50, placed 25 from the top.
        var s = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * s;
        var h = height * s;
        return SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
    }

    private SKShader GradientShader(SKRect rect, float alpha)
    {
        // The rectangle is part of the key, so moving or resizing the element builds a new shader.
        var key = (rect, alpha, _gradient);
        if (_shader != null && _shaderKey == key) return _shader;
        _shader?.Dispose();
        _shader = _gradient!.CreateShader(rect, alpha);
        _shaderKey = key;
        return _shader;
    }

    private void ForgetNativeCaches(bool dispose)
    {
        if (dispose)
        {
            // The mask filter is reached through the shadow paint, so it goes first.
            _paint?.Dispose(); _strokePaint?.Dispose(); _shadowPaint?.MaskFilter?.Dispose(); _shadowPaint?.Dispose();
            _roundRect?.Dispose(); _clipRect?.Dispose(); _wedge?.Dispose(); _shader?.Dispose(); _tintFilter?.Dispose();
            ForgetRasterCaches();
        }
        else
        {
            // A clone must not share (and later dispose) the template's pictures.
            _gradientImage = null;
            _shadowImage = null;
            _gradientImageKey = _shadowImageKey = null;
        }
        _paint = _strokePaint = _shadowPaint = null;
        // Must be reset along with the paint: a new shadow paint has no blur filter, and an
        // unchanged sigma would leave it sharp.
        _shadowSigma = -1;
        _roundRect = null;
        _clipRect = null;
        _wedge = null;
        _shader = null;
        _tintFilter = null;
    }
}
