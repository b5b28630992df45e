using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>How an element was last drawn onto the window's surface: what decides its pixels, and where they went.</summary>
internal sealed class DrawRecord
{
    /// <summary>Drawn in the frame of <see cref="Frame"/>; false once its pixels have been given back to what lies below.</summary>
    public bool Visible;
    public long Frame;
    public SKRect Rect;
    public SKMatrix Matrix;
    public SKRect Clip;
    public bool Clipped;
    public float Alpha;
    public int Version;

    /// <summary>Device pixels this element's own graphics may touch (empty when it has none).</summary>
    public SKRectI Ink;

    /// <summary>Device pixels this element and everything drawn under it may touch.</summary>
    public SKRectI Subtree;
}
