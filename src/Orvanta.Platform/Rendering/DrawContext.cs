using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>What a graphic needs to draw itself: the canvas (already transformed), its rectangle in canvas units, y down, and the inherited opacity.</summary>
public readonly record struct DrawContext(SKCanvas Canvas, SKRect Rect, float Alpha);
