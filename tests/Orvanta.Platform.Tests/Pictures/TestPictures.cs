using SkiaSharp;

namespace Orvanta.Platform.Tests.Pictures;

/// <summary>Small pictures made on the spot, in the formats a server sends.</summary>
internal static class TestPictures
{
    public static byte[] Encode(int width, int height, SKColor color, SKEncodedImageFormat format)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    public static byte[] Png(int width = 24, int height = 16) => Encode(width, height, new SKColor(42, 124, 176), SKEncodedImageFormat.Png);

    public static byte[] Jpeg(int width = 24, int height = 16) => Encode(width, height, new SKColor(199, 33, 84), SKEncodedImageFormat.Jpeg);

    /// <summary>A valid PNG header announcing <paramref name="width"/> x <paramref name="height"/> pixels, with no pixel data behind it.</summary>
    public static byte[] PngHeaderOnly(int width, int height)
    {
        var png = Png(1, 1);
        // IHDR starts at byte 16: width then height, big-endian. The header's checksum is mended after.
        var header = png.AsSpan(0, 33).ToArray();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(29), Crc32(header.AsSpan(12, 17)));
        return [.. header, .. png.AsSpan(33)];
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
