using SkiaSharp;

namespace Orvanta;

/// <summary>
/// Readability of text on a colour: the contrast ratio of two colours from their relative luminance (as the
/// web's accessibility guidelines define it), and the text colour to use on a background.
/// </summary>
public static class Contrast
{
    /// <summary>The least ratio at which body text reads.</summary>
    public const double MinimumText = 4.5;

    /// <summary>Relative luminance of an opaque colour, 0 (black) to 1 (white).</summary>
    public static double Luminance(SKColor c) =>
        0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);

    /// <summary>The contrast ratio of two colours, 1 to 21, whichever is lighter.</summary>
    public static double Ratio(SKColor a, SKColor b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static bool Reads(SKColor text, SKColor background) => Ratio(text, background) >= MinimumText;

    /// <summary>
    /// <paramref name="preferred"/> when it reads on <paramref name="background"/>; otherwise the app's ink
    /// when that reads, else white, else black, whichever reads best.
    /// </summary>
    public static SKColor TextOn(SKColor background, SKColor preferred)
    {
        if (Reads(preferred, background)) return preferred;
        SKColor[] choices = [Theme.Ink, SKColors.White, SKColors.Black];
        foreach (var choice in choices)
            if (Reads(choice, background)) return choice;
        return choices.MaxBy(c => Ratio(c, background));
    }

    private static double Linear(byte channel)
    {
        var v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
