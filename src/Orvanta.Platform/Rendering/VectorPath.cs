using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>One shape of a vector icon: a path in view-box units with its fill and stroke (null: none).</summary>
public sealed record VectorPath(SKPath Path, SKColor? Fill, SKColor? Stroke = null, float StrokeWidth = 1,
    SKPathFillType FillType = SKPathFillType.Winding, bool RoundJoins = false);
