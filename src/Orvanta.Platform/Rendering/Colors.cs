using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>Colour arithmetic shared by the graphics.</summary>
public static class Colors
{
    /// <summary>Component-wise product of a colour and a tint, with the opacity also multiplied by <paramref name="alpha"/>.</summary>
    public static SKColor Multiply(SKColor color, SKColor tint, float alpha = 1f)
    {
        if (tint == SKColors.White && alpha >= 1f) return color;
        return new SKColor(
            (byte)(color.Red * tint.Red / 255),
            (byte)(color.Green * tint.Green / 255),
            (byte)(color.Blue * tint.Blue / 255),
            (byte)Math.Clamp(MathF.Round(color.Alpha * tint.Alpha / 255f * alpha), 0, 255));
    }

    public static SKColor WithAlpha(SKColor color, float alpha) =>
        color.WithAlpha((byte)Math.Clamp(MathF.Round(color.Alpha * alpha), 0, 255));

    public static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the alpha last).</summary>
    public static SKColor Hex(string hex) =>
        Text.RichText.TryParseColor(hex, out var c) ? c : throw new FormatException("Not a colour: " + hex);
}
