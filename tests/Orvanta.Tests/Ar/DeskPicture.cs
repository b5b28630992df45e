/*
 * Paints the wall down to 55 percent of the height, 264 of 480 pixels, the desk below it, and the
 * poster last so that it covers both. The caller owns the bitmap.
 */
using SkiaSharp;

namespace Orvanta.Tests.Ar;

/// <summary>A camera picture drawn for the tests: a wall over a desk, and a printed poster where the corners say.</summary>
internal static class DeskPicture
{
    public static SKBitmap Draw(SKPoint[] poster, SKColor accent, int width = 640, int height = 480)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height * 0.55f),
            [new SKColor(0xC9, 0xCF, 0xD6), new SKColor(0xA9, 0xB1, 0xBA)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height * 0.55f, paint);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height * 0.55f), new SKPoint(0, height),
            [new SKColor(0x8A, 0x63, 0x42), new SKColor(0x5E, 0x40, 0x29)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, height * 0.55f, width, height, paint);
        // While a shader is set it decides the colour, so it is removed before the poster's plain
        // white and accent.
        paint.Shader = null;
        using var path = new SKPath();
        // The corners must run around the outline in order, or the poster's sides would cross.
        path.AddPoly(poster, close: true);
        paint.Color = SKColors.White;
        canvas.DrawPath(path, paint);
        paint.Color = accent;
        paint.Style = SKPaintStyle.Stroke;
        // The border is centred on the outline, so three of its six pixels fall outside the
        // corners.
        paint.StrokeWidth = 6;
        canvas.DrawPath(path, paint);
        return bitmap;
    }
}
