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

    /// <summary>The last frame in which anything of the subtree changed, appeared or went.</summary>
    public long SubtreeChangedAt;

    /// <summary>The children drawn, in order, folded into one number.</summary>
    public long ChildrenKey;

    /// <summary>Where this element came in the frame's drawing order, and the last place any of its subtree took.</summary>
    public int Order;
    public int LastOrder;

    /// <summary>Device pixels this element's first graphic paints with an opaque colour at full coverage (see <see cref="Occlusion"/>).</summary>
    public SKRectI Cover;

    /// <summary>The subtree may be kept as a picture (see <see cref="LayerCache.Eligible"/>).</summary>
    public bool LayerEligible;

    /// <summary>The subtree's kept picture; null when there is none.</summary>
    public KeptLayer? Layer;
}
