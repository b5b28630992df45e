using SkiaSharp;

namespace Orvanta.Tests.Statement.Sharing;

/// <summary>Small pictures and not-pictures for the share checks.</summary>
internal static class SharingFixtures
{
    public static byte[] Picture(SKEncodedImageFormat format, int width = 40, int height = 30)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(new SKColor(0x0E, 0x5A, 0x8A));
        using var data = bitmap.Encode(format, 90);
        return data.ToArray();
    }

    public static byte[] Html => "<html><body>Erro 500</body></html>"u8.ToArray();

    /// <summary>An environment with only the given variables.</summary>
    public static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;
}
