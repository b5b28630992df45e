using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Draws a part of the interface off screen, whole (also what lies outside its scroll area's view), at a given
/// width in pixels, and encodes it as PNG. The height follows the part's proportions, rounded up.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Pictures of more pixels than this are refused: far beyond any statement, and a surface that size may not exist.</summary>
    public const long MaxPixels = 80L * 1000 * 1000;

    /// <summary>The picture's size for a part of <paramref name="unitsWidth"/> x <paramref name="unitsHeight"/> drawn <paramref name="pixelWidth"/> pixels wide.</summary>
    public static SKSizeI SizeFor(float unitsWidth, float unitsHeight, int pixelWidth)
    {
        if (unitsWidth <= 0 || unitsHeight <= 0 || pixelWidth <= 0) return SKSizeI.Empty;
        // In double precision: 3200 units of a 1080-wide part at 720 pixels is 2133.33, so 2134 rows.
        var height = (int)Math.Ceiling(unitsHeight * (double)pixelWidth / unitsWidth - 1e-9);
        return new SKSizeI(pixelWidth, Math.Max(1, height));
    }

    /// <summary>
    /// Draws <paramref name="part"/> and everything in it onto a <paramref name="pixelWidth"/>-wide picture over
    /// <paramref name="background"/>, then encodes it. Null when the part has no size or the picture would be too large.
    /// </summary>
    public static CapturedPicture? Capture(Element part, int pixelWidth, SKColor background)
    {
        using var image = Draw(part, pixelWidth, background);
        return image == null ? null : Encode(image);
    }

    /// <summary>The drawing half of <see cref="Capture"/>: on the main loop, as it reads the element tree.</summary>
    public static SKImage? Draw(Element part, int pixelWidth, SKColor background)
    {
        var bounds = part.Rect.WorldMatrix.MapRect(part.Rect.ScreenRect);
        var size = SizeFor(bounds.Width, bounds.Height, pixelWidth);
        if (size.IsEmpty || (long)size.Width * size.Height > MaxPixels) return null;
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface == null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(background);
        var scale = size.Width / bounds.Width;
        var baseMatrix = SKMatrix.Concat(SKMatrix.CreateScale(scale, scale), SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top));
        TreeRenderer.Draw(canvas, [part], baseMatrix);
        canvas.ResetMatrix();
        canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>
    /// The encoding half of <see cref="Capture"/>: PNG at a middle compression level (most of the time of a
    /// capture; any thread). Null when the encoder fails.
    /// </summary>
    public static CapturedPicture? Encode(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null) return null;
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 4));
        return png == null ? null : new CapturedPicture(png.ToArray(), image.Width, image.Height);
    }
}
