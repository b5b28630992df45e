using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Tells whether a body is a statement picture: a PNG or a JPEG by its first bytes, which also decodes.
/// A page of HTML, an error text or a cut-off file is no picture and is never kept.
/// </summary>
public static class StatementPicture
{
    /// <summary>The largest picture accepted, in pixels (a statement picture is a few million).</summary>
    public const long MaxPixels = 80L * 1000 * 1000;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>"png" or "jpg" for a picture of that kind that decodes; null for anything else.</summary>
    public static string? ExtensionOf(byte[] bytes)
    {
        var extension = KindByHeader(bytes);
        if (extension == null) return null;
        return DecodesWhole(bytes) ? extension : null;
    }

    /// <summary>True when every pixel decodes: a file cut off in the middle is refused, not kept half grey.</summary>
    private static bool DecodesWhole(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null) return false;
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > MaxPixels) return false;
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }

    private static string? KindByHeader(byte[] bytes)
    {
        if (bytes.Length >= PngSignature.Length && bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature)) return "png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return "jpg";
        return null;
    }
}
