/*
 * Renders one statement's JSON object as a shareable image and returns its encoded bytes. Draw
 * paints back to front on a single surface, so the order of its calls decides what covers what.
 * The small JSON readers turn absent fields into a zero, a dash or a default name, so an entry
 * with gaps still gives a picture. The two typefaces are found once, on first use, and shared by
 * later calls, while paints and sized fonts live only for their own drawing step.
 */
using System.Globalization;
using System.Text.Json;
using SkiaSharp;

namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// Draws the picture of a statement entry that the site offers for sharing: a band with the brokerage's name
/// and period, production against the goal with its bar, billing and the ranking. 1080 pixels wide.
/// </summary>
public static class StatementPictures
{
    private const int W = 1080, H = 1350;
    private static readonly CultureInfo PtBr = CultureInfo.GetCultureInfo("pt-BR");
    private static readonly SKColor Navy = new(0x0B, 0x2D, 0x4F), Blue = new(0x0E, 0x5A, 0x8A), Ink = new(0x1B, 0x24, 0x30);
    private static readonly SKColor Soft = new(0x5B, 0x66, 0x75), Good = new(78, 199, 167), Back = new(0xF4, 0xF6, 0xFA);
    private static readonly Lazy<SKTypeface> Bold = new(() => Face("Inter-Bold.otf", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> Regular = new(() => Face("Inter-Regular.otf", SKFontStyle.Normal));

    public static byte[] Draw(JsonElement entry, bool jpeg)
    {
        using var surface = SKSurface.Create(new SKImageInfo(W, H));
        var c = surface.Canvas;
        c.Clear(Back);
        using (var band = new SKPaint { IsAntialias = true })
        {
            using var shader = SKShader.CreateLinearGradient(new(0, 0), new(W, 520), [Navy, Blue], SKShaderTileMode.Clamp);
            band.Shader = shader;
            c.DrawRect(0, 0, W, 520, band);
        }
        Write(c, "Orvanta Incentivos", 72, 110, 40, SKColors.White.WithAlpha(0xC0), Regular.Value);
        Write(c, Text(entry, "name") ?? "Corretora", 72, 250, 64, SKColors.White, Bold.Value, W - 144);
        Write(c, "Acumulado até " + Month(Text(entry, "period")), 72, 330, 40, SKColors.White.WithAlpha(0xD8), Regular.Value);

        var production = Number(entry, "novas_producao");
        var goal = Number(entry, "novas_meta");
        // Starts at 440 while the band ends at 520, so the card overlaps it by 80 pixels and must
        // be drawn after it.
        Card(c, 440, 420);
        Write(c, "PRODUÇÃO DE VENDAS NOVAS", 120, 530, 30, Soft, Bold.Value);
        Write(c, "R$ " + production.ToString("n0", PtBr), 120, 620, 72, Ink, Bold.Value);
        Write(c, "Objetivo: R$ " + goal.ToString("n0", PtBr), 120, 690, 36, Soft, Regular.Value);
        // A goal of zero or less gives 0 instead of a division by zero. The clamp keeps the bar
        // inside its track: 150,000 of 200,000 gives 0.75, so 630 of 840 pixels, and 250,000 stops
        // at 840.
        var share = goal > 0 ? (float)Math.Clamp(production / goal, 0, 1) : 0;
        using (var track = new SKPaint { IsAntialias = true, Color = new SKColor(0xE3, 0xE8, 0xEF) })
            c.DrawRoundRect(120, 740, W - 240, 40, 20, 20, track);
        // The minimum of 40 equals the bar's height, which leaves room for both corner radii of
        // 20.
        using (var bar = new SKPaint { IsAntialias = true, Color = Good })
            c.DrawRoundRect(120, 740, Math.Max(40, (W - 240) * share), 40, 20, 20, bar);
        // Not clamped, unlike the bar: 250,000 against 200,000 reads as 125%.
        Write(c, (goal > 0 ? production / goal : 0).ToString("P1", PtBr) + " do objetivo", 120, 830, 32, Ink, Regular.Value);

        Card(c, 900, 330);
        Write(c, "FATURAMENTO", 120, 990, 30, Soft, Bold.Value);
        Write(c, "R$ " + Number(entry, "faturamento_atual").ToString("n0", PtBr), 120, 1070, 60, Ink, Bold.Value);
        Write(c, "Crescimento " + (Text(entry, "faturamento_crescimento") ?? "-") + "%", 120, 1130, 34, Soft, Regular.Value);
        Write(c, "Ranking geral: " + Number(entry, "ranking_geral").ToString("n0", PtBr) + "º", 120, 1185, 34, Soft, Regular.Value);

        return DemoArt.Encode(surface, jpeg ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
    }

    private static void Card(SKCanvas c, float top, float height)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var shadow = SKImageFilter.CreateDropShadow(0, 8, 16, 16, new SKColor(0, 0, 0, 0x30));
        paint.ImageFilter = shadow;
        c.DrawRoundRect(72, top, W - 144, height, 36, 36, paint);
    }

    /// <summary>
    /// The y is the text's baseline. Text wider than maxWidth shrinks in steps of 2 until it fits
    /// or reaches size 24, where it is drawn even if still too wide.
    /// </summary>
    private static void Write(SKCanvas c, string text, float x, float y, float size, SKColor color, SKTypeface face, float maxWidth = W)
    {
        using var font = new SKFont(face, size);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        while (font.Size > 24 && font.MeasureText(text) > maxWidth) font.Size -= 2;
        c.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>
    /// Null comes back only for an absent key, which triggers the callers' fallbacks; a number
    /// comes back as its raw JSON text. The entry must be a JSON object, or TryGetProperty throws.
    /// </summary>
    private static string? Text(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.ToString() : null;

    /// <summary>
    /// A number sent as a JSON string counts as 0, like an absent one.
    /// </summary>
    private static double Number(JsonElement entry, string key) =>
        entry.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    /// <summary>
    /// Parses culture-independently but prints in Portuguese: "2024-03-31" becomes "março/2024".
    /// </summary>
    private static string Month(string? period) =>
        DateTime.TryParse(period, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var d)
            ? d.ToString("MMMM/yyyy", PtBr) : "-";

    /// <summary>The repository's Inter font (found from the program's folder upwards), else the system's.</summary>
    private static SKTypeface Face(string file, SKFontStyle style)
    {
        // The nearest folder wins; a file that exists but does not load is passed over and the
        // search goes on towards the root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
        }
        return SKTypeface.FromFamilyName("DejaVu Sans", style) ?? SKTypeface.Default;
    }
}
