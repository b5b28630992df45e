using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Copies of a picture at the size it is shown at. A raster picture drawn scaled costs a filtered (and, scaled
/// down, mipmapped) pass over its pixels in every frame, and its mip levels are built in the first; a copy of
/// the shown size is drawn one pixel to one, at a small part of that cost. The copies are made off the frame loop.
/// </summary>
public static class PictureScaling
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// The pixel size of the copy for a picture of <paramref name="width"/>×<paramref name="height"/> in a box of
    /// <paramref name="shown"/> pixels (fitted, aspect kept, when <paramref name="preserveAspect"/>); null when
    /// the box is not known yet or the picture already fits it to a pixel. The copy is never larger than the box,
    /// so it is drawn at a scale of 1 or a hair above and needs no mip levels.
    /// </summary>
    public static SKSizeI? TargetSize(int width, int height, SKSize shown, bool preserveAspect)
    {
        if (width <= 0 || height <= 0 || !(shown.Width >= 1) || !(shown.Height >= 1)) return null;
        var sx = shown.Width / width;
        var sy = shown.Height / height;
        if (preserveAspect) sx = sy = MathF.Min(sx, sy);
        var w = Math.Max(1, (int)MathF.Floor(width * sx + 0.01f));
        var h = Math.Max(1, (int)MathF.Floor(height * sy + 0.01f));
        if (w == width && h == height) return null;
        return new SKSizeI(w, h);
    }

    /// <summary>A raster copy of <paramref name="source"/> at <paramref name="size"/>, filtered as a scaled draw is. Runs on any thread.</summary>
    public static SKImage? Scale(SKImage source, SKSizeI size)
    {
        var alpha = source.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha));
        using var pixels = bitmap.PeekPixels();
        if (!source.ScalePixels(pixels, Sampling)) return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
