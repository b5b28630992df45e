using Orvanta.Platform.Core;
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Tests.Statement.View;

/// <summary>
/// Measures the contrast of every visible text of a screen against what is really drawn beneath it. The
/// screen is drawn twice: as it is, and with every text made transparent (nothing else changes, the layout
/// included). A text's glyph pixels are the pixels of its rectangle that differ between the two pictures; at
/// each of them the text's colour (composited by its alpha) is compared with the pixel of the text-free
/// picture, and the text's contrast is the lowest found. So a gradient, a card edge or an image under a text
/// counts where the text is actually drawn over it. A text found wanting is measured once more with only
/// itself made transparent, so neighbouring texts (or a text hidden under a panel) never lend it pixels. Texts of 24 units or more in bold, or 31 or more in any
/// weight (at the 750-wide reference screen), count as large and need 3:1; all others 4.5:1.
/// </summary>
public static class TextContrast
{
    public sealed record Finding(string Path, string Content, SKColor Ink, SKColor Under, double Ratio, double Needed);

    public static List<Finding> Failures(HeadlessHost host)
    {
        host.Step();
        var texts = host.App.Scenes.Current!.Root.GetComponentsInChildren<Text>()
            .Where(t => t.Element.ActiveInHierarchy && t.PlainText.Trim().Length > 0).ToList();
        using var full = host.Snapshot();
        var tints = texts.Select(t => t.Tint).ToList();
        foreach (var t in texts) t.Tint = SKColors.Transparent;
        host.Step();
        using var bare = host.Snapshot();
        for (var i = 0; i < texts.Count; i++) texts[i].Tint = tints[i];
        host.Step();

        var found = new List<Finding>();
        foreach (var t in texts)
        {
            if (Measure(t, full, bare, host.App.PixelsPerUnit) is not { } first || first.Ratio >= first.Needed) continue;
            var tint = t.Tint;
            t.Tint = SKColors.Transparent;
            host.Step();
            using var without = host.Snapshot();
            t.Tint = tint;
            host.Step();
            if (Measure(t, full, without, host.App.PixelsPerUnit) is { } alone && alone.Ratio < alone.Needed) found.Add(alone);
        }
        return found;
    }

    /// <summary>The lowest contrast of a text over the pixels where <paramref name="with"/> and <paramref name="without"/> differ.</summary>
    private static Finding? Measure(Text t, SKBitmap with, SKBitmap without, float pixelsPerUnit)
    {
        var ink = Colors.Multiply(t.Color, t.Tint);
        var units = t.Rect.ScreenRect; // in canvas units; the pictures are in pixels
        var r = new SKRect(units.Left * pixelsPerUnit, units.Top * pixelsPerUnit, units.Right * pixelsPerUnit, units.Bottom * pixelsPerUnit);
        double worst = double.MaxValue;
        var under = SKColors.Transparent;
        for (var y = Math.Max(0, (int)r.Top); y < Math.Min(with.Height, (int)Math.Ceiling(r.Bottom)); y++)
            for (var x = Math.Max(0, (int)r.Left); x < Math.Min(with.Width, (int)Math.Ceiling(r.Right)); x++)
            {
                var a = with.GetPixel(x, y);
                var b = without.GetPixel(x, y);
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 24) continue;
                var ratio = Ratio(Over(ink, b), b);
                if (ratio < worst) { worst = ratio; under = b; }
            }
        // Nothing of it is drawn (clipped, scrolled away or covered).
        if (worst == double.MaxValue) return null;
        return new Finding(PathOf(t.Element), t.PlainText, ink, under, Math.Round(worst, 2), Large(t) ? 3.0 : 4.5);
    }

    public static bool Large(Text t) => t.FontSize >= 31 || (t.Weight >= FontWeight.Bold && t.FontSize >= 24);

    /// <summary>The contrast ratio of two opaque colours, from their relative luminances.</summary>
    public static double Ratio(SKColor a, SKColor b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(SKColor c) => 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    private static SKColor Over(SKColor ink, SKColor under)
    {
        var a = ink.Alpha / 255.0;
        byte Mix(byte f, byte g) => (byte)Math.Round(f * a + g * (1 - a));
        return new SKColor(Mix(ink.Red, under.Red), Mix(ink.Green, under.Green), Mix(ink.Blue, under.Blue));
    }

    private static string PathOf(Element e) => e.Parent == null ? e.Name : PathOf(e.Parent) + "/" + e.Name;

    public static string Describe(IEnumerable<Finding> findings) =>
        string.Join("\n", findings.Select(f => $"{f.Path} \"{f.Content}\" {f.Ink} on {f.Under}: {f.Ratio} < {f.Needed}"));
}
