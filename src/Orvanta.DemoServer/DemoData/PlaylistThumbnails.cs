using SkiaSharp;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The thumbnails of the demo videos, drawn once per video and size: a gradient in the video's own colours
/// with a play mark, as JPEG in the platform's medium (320 x 180) and high (480 x 360) sizes.
/// </summary>
public static class PlaylistThumbnails
{
    public const int MediumWidth = 320, MediumHeight = 180, HighWidth = 480, HighHeight = 360;

    private static readonly SKColor[] Palette =
    [
        new(0x00, 0x62, 0xA7), new(0x10, 0xAD, 0xA0), new(0xE8, 0x3F, 0x6F), new(0xFF, 0x9F, 0x1C),
        new(0x5B, 0x3F, 0xD1), new(0x1F, 0x2A, 0x44), new(0xA4, 0xCC, 0x20),
    ];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> Drawn = new();

    /// <summary>The JPEG of "{videoId}-mq.jpg" or "{videoId}-hq.jpg"; null for any other name.</summary>
    public static byte[]? Get(string name)
    {
        var high = name.EndsWith("-hq.jpg", StringComparison.Ordinal);
        if (!high && !name.EndsWith("-mq.jpg", StringComparison.Ordinal)) return null;
        var video = PlaylistCatalogue.Video(name[..^7]);
        if (video == null || !video.HasThumbnails) return null;
        return Drawn.GetOrAdd(name, _ => Draw(video.VideoId, high ? HighWidth : MediumWidth, high ? HighHeight : MediumHeight));
    }

    private static byte[] Draw(string videoId, int w, int h)
    {
        var seed = videoId.Aggregate(0, (a, c) => (a * 31 + c) & 0x7FFFFFFF);
        var from = Palette[seed % Palette.Length];
        var to = Palette[(seed / 7 + 3) % Palette.Length];
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var canvas = surface.Canvas;
        DemoArt.Gradient(canvas, w, h, from, to);
        DemoArt.SoftDiscs(canvas, 0x2C, (w * 0.85f, h * 0.2f, h * 0.45f), (w * 0.1f, h * 1.05f, h * 0.4f));
        var r = h * 0.2f;
        using (var disc = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(0x55) })
            canvas.DrawCircle(w / 2f, h / 2f, r, disc);
        using (var white = new SKPaint { IsAntialias = true, Color = SKColors.White })
        using (var play = new SKPath())
        {
            play.MoveTo(w / 2f - r * 0.35f, h / 2f - r * 0.5f);
            play.LineTo(w / 2f + r * 0.55f, h / 2f);
            play.LineTo(w / 2f - r * 0.35f, h / 2f + r * 0.5f);
            play.Close();
            canvas.DrawPath(play, white);
        }
        return DemoArt.Encode(surface, SKEncodedImageFormat.Jpeg, 85);
    }
}
