using Orvanta.Platform.Core;
using Orvanta.Platform.Video;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Where a graphic's pixels may fall, in its element's canvas units: its rectangle, widened by what it
/// draws beyond it (a drop shadow, text that overflows its box). A graphic of a kind not known here may draw
/// anywhere, so it counts as covering everything its clip lets through.
/// </summary>
internal static class InkBounds
{
    /// <summary>Room for anti-aliased edges and strokes centred on the rectangle's edge.</summary>
    private const float EdgeMargin = 2;

    /// <summary>The graphic's ink rectangle, or null when it may draw anywhere.</summary>
    public static SKRect? Of(IGraphic graphic, SKRect rect) => graphic switch
    {
        Image image => OfImage(image, rect),
        Widgets.Text text => OfText(text, rect),
        Spinner or VideoView => SKRect.Inflate(rect, EdgeMargin, EdgeMargin),
        Selectable selectable => selectable.InkBounds(rect) is { IsEmpty: false } ring ? SKRect.Inflate(ring, EdgeMargin, EdgeMargin) : selectable.InkBounds(rect),
        _ => null,
    };

    private static SKRect OfImage(Image image, SKRect rect)
    {
        var pad = EdgeMargin + image.BorderWidth;
        // As wide as the picture the shadow is cached in.
        if (image.ShadowColor.Alpha > 0)
            pad += image.ShadowBlur * 1.5f + MathF.Max(MathF.Abs(image.ShadowOffset.X), MathF.Abs(image.ShadowOffset.Y));
        return SKRect.Inflate(rect, pad, pad);
    }

    private static SKRect OfText(Widgets.Text text, SKRect rect)
    {
        if (text.Content.Length == 0) return SKRect.Empty;
        var ink = text.LayoutForBox(rect.Width, rect.Height).InkBounds(rect, text.Alignment, text.OffsetX);
        return SKRect.Inflate(ink, EdgeMargin, EdgeMargin);
    }

    /// <summary>The device pixels of an element's graphics, or null when it has none.</summary>
    public static SKRectI? OfElement(Element e, SKRect rect, SKMatrix matrix, SKRectI clip)
    {
        SKRect? local = null;
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IGraphic graphic || !components[i].IsActiveAndEnabled) continue;
            if (Of(graphic, rect) is not { } r) return clip;
            if (r.IsEmpty) continue;
            local = local is { } l ? SKRect.Union(l, r) : r;
        }
        if (local is not { } ink) return null;
        var device = matrix.MapRect(ink);
        if (!float.IsFinite(device.Left) || !float.IsFinite(device.Top) || !float.IsFinite(device.Right) || !float.IsFinite(device.Bottom))
            return clip;
        var pixels = SKRectI.Intersect(Outward(device), clip);
        return pixels.Width > 0 && pixels.Height > 0 ? pixels : SKRectI.Empty;
    }

    /// <summary>The whole pixels a rectangle touches, and one more on every side for anti-aliasing.</summary>
    public static SKRectI Outward(SKRect r) => new(
        PixelRects.Whole(MathF.Floor(r.Left) - 1), PixelRects.Whole(MathF.Floor(r.Top) - 1),
        PixelRects.Whole(MathF.Ceiling(r.Right) + 1), PixelRects.Whole(MathF.Ceiling(r.Bottom) + 1));
}
