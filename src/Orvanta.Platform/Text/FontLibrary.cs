using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>
/// The app's typefaces (Inter, shipped beside the executable in fonts/) by weight and slant, and shared
/// fonts per size. Everything is loaded once and kept; callers must not dispose what they get.
/// </summary>
public static class FontLibrary
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<(FontWeight, bool), SKTypeface> Faces = [];
    private static readonly Dictionary<(FontWeight, bool, int), SKFont> Fonts = [];

    /// <summary>Folder of the font files; defaults to fonts/ beside the executable.</summary>
    public static string FontDirectory { get; set; } = Path.Combine(AppContext.BaseDirectory, "fonts");

    public static SKTypeface Typeface(FontWeight weight, bool italic)
    {
        lock (Gate)
        {
            if (Faces.TryGetValue((weight, italic), out var face)) return face;
            face = Load(weight, italic);
            Faces[(weight, italic)] = face;
            return face;
        }
    }

    /// <summary>A shared font of this face and size (size rounded to 1/100 unit), with crisp text settings.</summary>
    public static SKFont Font(FontWeight weight, bool italic, float size)
    {
        var key = (weight, italic, (int)MathF.Round(size * 100));
        lock (Gate)
        {
            if (Fonts.TryGetValue(key, out var cached)) return cached;
        }
        var typeface = Typeface(weight, italic);
        var font = new SKFont(typeface, key.Item3 / 100f)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            LinearMetrics = true,
        };
        lock (Gate)
        {
            if (Fonts.TryGetValue(key, out var raced)) { font.Dispose(); return raced; }
            Fonts[key] = font;
            return font;
        }
    }

    private static SKTypeface Load(FontWeight weight, bool italic)
    {
        var file = Path.Combine(FontDirectory, "Inter-" + FileStem(weight, italic) + ".otf");
        if (File.Exists(file))
        {
            var face = SKTypeface.FromFile(file);
            if (face != null) return face;
        }
        var style = new SKFontStyle(SkiaWeight(weight), SKFontStyleWidth.Normal,
            italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        return SKTypeface.FromFamilyName("Inter", style) ?? SKTypeface.Default;
    }

    private static string FileStem(FontWeight weight, bool italic)
    {
        if (italic) return weight >= FontWeight.SemiBold ? "BoldItalic" : "Italic";
        return weight.ToString();
    }

    private static SKFontStyleWeight SkiaWeight(FontWeight weight) => weight switch
    {
        FontWeight.Medium => SKFontStyleWeight.Medium,
        FontWeight.SemiBold => SKFontStyleWeight.SemiBold,
        FontWeight.Bold => SKFontStyleWeight.Bold,
        _ => SKFontStyleWeight.Normal,
    };
}
