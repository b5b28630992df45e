using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>The base style a text is laid out with; spans override bold, italic, size and colour.</summary>
public readonly record struct TextSettings(
    float FontSize,
    FontWeight Weight = FontWeight.Regular,
    bool Italic = false,
    SKColor Color = default,
    bool Wrap = true,
    float LineSpacing = 1f,
    TextOverflow Overflow = TextOverflow.Overflow)
{
    public SKFont FontFor(in TextSpan span, float scale)
    {
        var weight = span.Bold ? FontWeight.Bold : Weight;
        return FontLibrary.Font(weight, Italic || span.Italic, (span.Size ?? FontSize) * scale);
    }
}
