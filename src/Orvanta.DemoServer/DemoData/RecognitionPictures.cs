/*
 * Renders the picture bytes for the occasional rankings in memory and pairs them with their media
 * types. Draw is the entry point: it calls Banner or Badge once per picture with two colours and a
 * format. Both paint on their own surface, use Star for the star shapes and finish through Encode.
 * No state is kept, so each call to Draw renders the whole set again.
 */
using SkiaSharp;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// The occasional rankings' pictures, drawn at start: two title banners (PNG and JPEG) and two badges (JPEG
/// and PNG), flat shapes only, so the server needs no picture files.
/// </summary>
public static class RecognitionPictures
{
    public static IReadOnlyDictionary<string, (byte[] Bytes, string Type)> Draw() => new Dictionary<string, (byte[], string)>
    {
        // The keys have to match the title and badge names in RecognitionLists.Groups, and the
        // extension, the encoding format and the media type have to agree in each entry.
        // "ausente.png" and "quebrada.png" are named there but have no entry here.
        ["verao-titulo.png"] = (Banner(new SKColor(0xFF, 0x9F, 0x1C), new SKColor(0xE8, 0x3F, 0x6F), SKEncodedImageFormat.Png), "image/png"),
        ["vida-titulo.jpg"] = (Banner(new SKColor(0x12, 0x5E, 0xA8), new SKColor(0x10, 0xAD, 0xA0), SKEncodedImageFormat.Jpeg), "image/jpeg"),
        ["selo-ouro.jpg"] = (Badge(new SKColor(0xF2, 0xB7, 0x05), new SKColor(0xB3, 0x7A, 0x00), SKEncodedImageFormat.Jpeg), "image/jpeg"),
        ["selo-prata.png"] = (Badge(new SKColor(0xCF, 0xD6, 0xE0), new SKColor(0x7C, 0x88, 0x99), SKEncodedImageFormat.Png), "image/png"),
    };

    private static byte[] Banner(SKColor from, SKColor to, SKEncodedImageFormat format)
    {
        const int w = 1200, h = 400;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var canvas = surface.Canvas;
        DemoArt.Gradient(canvas, w, h, from, to);
        using (var soft = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x30) })
        {
            // Both circles run over the canvas edge on purpose of the layout: the second has its
            // centre 40 pixels below the bottom, so only its cap from y = 260 down shows.
            canvas.DrawCircle(w - 170, 120, 210, soft);
            canvas.DrawCircle(120, h + 40, 180, soft);
            using var wave = new SKPath();
            wave.MoveTo(0, h * 0.72f);
            wave.CubicTo(w * 0.3f, h * 0.52f, w * 0.6f, h * 0.95f, w, h * 0.68f);
            wave.LineTo(w, h);
            wave.LineTo(0, h);
            wave.Close();
            canvas.DrawPath(wave, soft);
        }
        using (var white = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.DrawPath(Star(new SKPoint(w / 2f, h * 0.42f), 118, 50), white);
            canvas.DrawPath(Star(new SKPoint(w / 2f - 230, h * 0.5f), 52, 22), white);
            canvas.DrawPath(Star(new SKPoint(w / 2f + 230, h * 0.5f), 52, 22), white);
        }
        return Encode(surface, format);
    }

    private static byte[] Badge(SKColor face, SKColor rim, SKEncodedImageFormat format)
    {
        const int size = 400;
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        var canvas = surface.Canvas;
        // A JPEG has no transparency: its badge sits on white.
        canvas.Clear(format == SKEncodedImageFormat.Jpeg ? SKColors.White : SKColors.Transparent);
        var centre = new SKPoint(size / 2f, size / 2f);
        using var paint = new SKPaint { IsAntialias = true, Color = rim };
        canvas.DrawCircle(centre, 190, paint);
        // The highlight sits up and to the left of the centre, fading from translucent white to
        // the face colour.
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(150, 130), 260, [SKColors.White.WithAlpha(0xC0), face], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawCircle(centre, 160, paint);
        }
        // A shader takes precedence over the paint's colour, so without clearing it the star would
        // be filled with the gradient instead of the rim colour.
        paint.Shader = null;
        paint.Color = rim;
        canvas.DrawPath(Star(centre, 100, 42), paint);
        return Encode(surface, format);
    }

    private static SKPath Star(SKPoint centre, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Ten points, 36 degrees apart, alternate between the outer and inner radius. Y grows
            // downwards, so starting at -90 degrees puts the first tip on top: centre (600, 168)
            // with outer radius 118 starts at (600, 50).
            var angle = -Math.PI / 2 + i * Math.PI / 5;
            var point = new SKPoint(centre.X + radius * (float)Math.Cos(angle), centre.Y + radius * (float)Math.Sin(angle));
            if (i == 0) path.MoveTo(point);
            else path.LineTo(point);
        }
        path.Close();
        return path;
    }

    private static byte[] Encode(SKSurface surface, SKEncodedImageFormat format) => DemoArt.Encode(surface, format, 88);
}
