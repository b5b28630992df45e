using SkiaSharp;

namespace Orvanta.Platform.Text;

/// <summary>A piece of text with one style. Null size or colour means "the text's own".</summary>
public readonly record struct TextSpan(string Text, bool Bold = false, bool Italic = false, float? Size = null, SKColor? Color = null);
