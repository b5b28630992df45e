/*
 * Draws filled and stroked shapes, gradients, glows and centred text on a Skia canvas for the
 * celebration pictures. Fill and Stroke set up the one shared SKPaint and hand it back, so what
 * they return holds good only until the next call changes it. Both multiply the call's alpha by
 * the pen's Alpha, which lets a whole picture fade together. Gradient and Glow set the paint up
 * themselves, because their colours come from a shader.
 */
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The few strokes the celebration pictures are made of, on one shared paint, with the inherited opacity applied.</summary>
public readonly record struct ArtPen(SKCanvas Canvas, SKPaint Paint, float Alpha)
{
    /// <summary>
    /// Clears the shader first, since a shader left on the paint would be drawn in place of the
    /// plain colour.
    /// </summary>
    private SKPaint Fill(SKColor color, float alpha = 1)
    {
        Paint.Shader = null;
        Paint.Style = SKPaintStyle.Fill;
        Paint.Color = Colors.WithAlpha(color, Alpha * alpha);
        return Paint;
    }

    private SKPaint Stroke(SKColor color, float width, float alpha = 1)
    {
        Paint.Shader = null;
        Paint.Style = SKPaintStyle.Stroke;
        Paint.StrokeWidth = width;
        Paint.StrokeCap = SKStrokeCap.Round;
        Paint.Color = Colors.WithAlpha(color, Alpha * alpha);
        return Paint;
    }

    public void Circle(float x, float y, float r, SKColor color, float alpha = 1) => Canvas.DrawCircle(x, y, r, Fill(color, alpha));

    public void Oval(float cx, float cy, float rx, float ry, SKColor color, float alpha = 1) =>
        Canvas.DrawOval(cx, cy, rx, ry, Fill(color, alpha));

    public void Rect(SKRect rect, SKColor color, float radius = 0, float alpha = 1) =>
        Canvas.DrawRoundRect(rect, radius, radius, Fill(color, alpha));

    public void Path(SKPath path, SKColor color, float alpha = 1) => Canvas.DrawPath(path, Fill(color, alpha));

    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width, float alpha = 1) =>
        Canvas.DrawLine(x0, y0, x1, y1, Stroke(color, width, alpha));

    public void StrokePath(SKPath path, SKColor color, float width, float alpha = 1) => Canvas.DrawPath(path, Stroke(color, width, alpha));

    /// <summary>A rectangle filled with a top-to-bottom gradient.</summary>
    public void Gradient(SKRect rect, SKColor top, SKColor bottom, float radius = 0)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom),
            [Colors.WithAlpha(top, Alpha), Colors.WithAlpha(bottom, Alpha)], SKShaderTileMode.Clamp);
        Paint.Style = SKPaintStyle.Fill;
        // Opaque white lets the shader's colours through unchanged. The pen's Alpha is already in
        // the two stops, and a translucent colour left from an earlier shape would fade them a
        // second time.
        Paint.Color = SKColors.White;
        Paint.Shader = shader;
        Canvas.DrawRoundRect(rect, radius, radius, Paint);
        Paint.Shader = null;
    }

    /// <summary>A soft radial glow fading to transparent.</summary>
    public void Glow(float x, float y, float r, SKColor color, float alpha = 1)
    {
        // Both stops share one colour and only the opacity falls, reaching zero at radius r, so
        // the circle drawn with it shows no rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            [Colors.WithAlpha(color, Alpha * alpha), Colors.WithAlpha(color, 0)], SKShaderTileMode.Clamp);
        Paint.Style = SKPaintStyle.Fill;
        Paint.Color = SKColors.White;
        Paint.Shader = shader;
        Canvas.DrawCircle(x, y, r, Paint);
        // Detached before the using disposes of the shader, so the shared paint does not keep a
        // reference to it.
        Paint.Shader = null;
    }

    /// <summary>A line of text centred on <paramref name="x"/> with its baseline at <paramref name="baseline"/>.</summary>
    public void Text(string text, float x, float baseline, float size, SKColor color, FontWeight weight = FontWeight.Bold)
    {
        var font = FontLibrary.Font(weight, false, size);
        Canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, Fill(color));
    }
}
