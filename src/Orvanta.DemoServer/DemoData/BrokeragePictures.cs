using SkiaSharp;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The demo's brokerage pictures: a 512-pixel card in the colours of the brokerage's programme group, with its
/// initials and a few soft circles, so the server needs no picture files.
/// </summary>
public static class BrokeragePictures
{
    public const int Size = 512;

    private static readonly string[] Skipped = ["ltda", "s.a.", "sa", "me", "eireli", "de", "da", "do", "e", "corretora", "seguros"];

    public static byte[] Draw(string name, string? group)
    {
        var (from, to) = Colours(group);
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        var canvas = surface.Canvas;
        DemoArt.Gradient(canvas, Size, Size, from, to);
        DemoArt.SoftDiscs(canvas, 0x26, (Size * 0.86f, Size * 0.14f, 150), (Size * 0.1f, Size * 0.95f, 120));
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 200);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        var initials = Initials(name);
        var width = font.MeasureText(initials);
        font.GetFontMetrics(out var metrics);
        canvas.DrawText(initials, (Size - width) / 2, Size / 2f - (metrics.Ascent + metrics.Descent) / 2, font, white);
        return DemoArt.Encode(surface, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The first letters of the first two words of the name that are not company suffixes or particles.</summary>
    public static string Initials(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(w => char.IsLetter(w[0]) && !Skipped.Contains(w.ToLowerInvariant()))
            .Take(2).Select(w => char.ToUpperInvariant(w[0])).ToArray();
        return words.Length > 0 ? new string(words) : "?";
    }

    private static (SKColor From, SKColor To) Colours(string? group) => group switch
    {
        "private" => (new SKColor(0x22, 0x22, 0x22), new SKColor(0x55, 0x55, 0x55)),
        "exclusive" => (new SKColor(0x00, 0x62, 0xA7), new SKColor(0x27, 0xA4, 0xD8)),
        "special" => (new SKColor(0x6E, 0x8F, 0x10), new SKColor(0xA4, 0xCC, 0x20)),
        _ => (new SKColor(0x0B, 0x2D, 0x4F), new SKColor(0x0E, 0x5A, 0x8A)),
    };
}
