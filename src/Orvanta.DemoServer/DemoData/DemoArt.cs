using SkiaSharp;

namespace Orvanta.DemoServer.DemoData;

/// <summary>The drawing steps the demo server's generated pictures share: a diagonal gradient, two soft discs, the encoding.</summary>
public static class DemoArt
{
    /// <summary>Fills the rectangle 0,0–<paramref name="w"/>,<paramref name="h"/> with a gradient from its top-left to its bottom-right corner.</summary>
    public static void Gradient(SKCanvas canvas, float w, float h, SKColor from, SKColor to)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, h), [from, to], SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>Two translucent white discs, the light that the pictures wear.</summary>
    public static void SoftDiscs(SKCanvas canvas, byte alpha, (float X, float Y, float R) first, (float X, float Y, float R) second)
    {
        using var soft = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawCircle(first.X, first.Y, first.R, soft);
        canvas.DrawCircle(second.X, second.Y, second.R, soft);
    }

    public static byte[] Encode(SKSurface surface, SKEncodedImageFormat format, int quality)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
