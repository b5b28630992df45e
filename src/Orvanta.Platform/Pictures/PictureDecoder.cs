using SkiaSharp;

namespace Orvanta.Platform.Pictures;

/// <summary>
/// Turns downloaded bytes into a picture in memory, ready to draw: the header is read first, so a body that
/// is not a picture or one of too many pixels is refused before any pixel is decoded. Runs on any thread.
/// </summary>
public static class PictureDecoder
{
    public static PictureResult Decode(byte[] bytes, long maxPixels)
    {
        if (bytes.Length == 0)
            return PictureResult.NotAPicture();
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null)
            return PictureResult.NotAPicture();
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0)
            return PictureResult.NotAPicture();
        if ((long)info.Width * info.Height > maxPixels)
            return PictureResult.TooManyPixels(info.Width, info.Height);
        var target = new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888,
            info.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var bitmap = new SKBitmap(target);
        var result = codec.GetPixels(target, bitmap.GetPixels());
        // A truncated file still gives the rows it has; anything else is no picture.
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return PictureResult.NotAPicture();
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        return image == null ? PictureResult.NotAPicture() : PictureResult.Of(image);
    }

    /// <summary>Bytes of pixels a decoded picture holds, for the memory bound.</summary>
    public static long Weight(SKImage image) => (long)image.Width * image.Height * 4;
}
