using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>A graphic whose colours can be multiplied by a tint without touching its own colour (state transitions, fades).</summary>
public interface ITintable
{
    SKColor Tint { get; set; }
}
