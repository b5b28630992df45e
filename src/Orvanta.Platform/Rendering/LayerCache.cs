using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Keeps a picture of a subtree that has stopped changing, so that a whole repaint (a panel sliding over a
/// screen, a dimming veil fading in) copies it instead of drawing it again. Only a subtree that paints every
/// pixel of the surface itself qualifies: its element starts with an opaque, square-cornered, screen-sized
/// fill and is drawn unclipped and unfaded, so what lies beneath never shows and the picture is exactly what
/// drawing the subtree onto the window gives. A picture is made during a whole repaint, when the subtree has
/// been still for a frame or what changed in the frame is known to lie in a few rectangles. Where the subtree
/// changes afterwards the picture is marked out of date; the next whole repaint draws those rectangles of it
/// again (on a scratch picture with a margin, as the window's parts are drawn) and then copies it. A frame
/// drawn only in parts draws the subtree itself where the picture is out of date. The picture is dropped when
/// the subtree changes over a third of the surface, or in a way that cannot be told.
/// </summary>
internal sealed class LayerCache : IDisposable
{
    private readonly List<DrawRecord> _holders = [];

    // Every pixel of a picture is opaque: copying beats blending.
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

    private readonly MarginScratch _parts = new();
    private bool _changesKnown;

    public long Frame { get; set; }
    public SKRectI Surface { get; set; }

    /// <summary>Whether a subtree, as it is drawn now, may be kept as a picture.</summary>
    public static bool Eligible(Element e, SKRect rect, SKMatrix matrix, float alpha, SKRect? clip, SKRectI surface)
    {
        if (alpha < 1 || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0) return false;
        var device = matrix.MapRect(rect);
        if (!Whole(device.Left, surface.Left) || !Whole(device.Top, surface.Top) || !Whole(device.Right, surface.Right) || !Whole(device.Bottom, surface.Bottom))
            return false;
        if (clip is { } c && !c.Contains(e.Rect.WorldMatrix.MapRect(rect))) return false;
        foreach (var component in e.Components)
        {
            if (component is not IGraphic || !component.IsActiveAndEnabled) continue;
            // The first graphic drawn must cover every pixel with an opaque colour.
            return component is Image { PaintsOpaqueRectangle: true, ShadowColor.Alpha: 0 };
        }
        return false;
    }

    private static bool Whole(float value, int edge) => MathF.Abs(value - edge) < 0.001f;

    /// <summary>
    /// Marks the pictures of the subtrees that changed in this frame out of date where the frame changed, or
    /// drops them when that cannot be told or covers too much. Called once the frame's damage is complete.
    /// </summary>
    public void NoteChanges(DamageRegion frame)
    {
        _changesKnown = !frame.Overflowed;
        for (var i = _holders.Count - 1; i >= 0; i--)
        {
            var record = _holders[i];
            if (record.SubtreeChangedAt != Frame) continue;
            var stale = record.Layer!.Stale;
            if (_changesKnown)
                foreach (var r in frame.Changes) stale.Add(r);
            if (!_changesKnown || stale.Overflowed || stale.Area * 3 > (long)Surface.Width * Surface.Height) Drop(record);
        }
    }

    /// <summary>
    /// Draws the subtree from its picture, first bringing it up to date on a whole repaint, or makes one when
    /// <paramref name="area"/> is null (a whole repaint) and the frame allows; false when the subtree must be
    /// drawn the ordinary way.
    /// </summary>
    /// <param name="area">The part of the surface being drawn (device pixels); null for the whole surface.</param>
    /// <param name="drawSubtree">Draws the subtree onto a canvas, within a part of the surface or whole (null).</param>
    public bool TryDraw(SKCanvas canvas, DrawRecord record, SKRectI? area, Action<SKCanvas, SKRectI?> drawSubtree)
    {
        if (record.Layer != null && (!record.LayerEligible || record.Layer.Width != Surface.Width || record.Layer.Height != Surface.Height))
            Drop(record);
        if (!record.LayerEligible) return false;
        var layer = record.Layer;
        if (layer == null)
        {
            if (area != null || (record.SubtreeChangedAt >= Frame && !_changesKnown)) return false;
            layer = new KeptLayer(Surface);
            drawSubtree(layer.Canvas, null);
            layer.Canvas.Flush();
            record.Layer = layer;
            _holders.Add(record);
        }
        else if (!layer.Stale.IsEmpty)
        {
            if (area is { } part)
            {
                foreach (var r in layer.Stale.Rects)
                    if (PixelRects.Meets(r, part)) return false;
            }
            else Repaint(layer, drawSubtree);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(layer.Image, 0, 0, _copy);
        canvas.Restore();
        return true;
    }

    /// <summary>Draws the out-of-date rectangles of a picture again (see <see cref="MarginScratch"/>).</summary>
    private void Repaint(KeptLayer layer, Action<SKCanvas, SKRectI?> drawSubtree)
    {
        _parts.Paint(layer.Pixels, layer.Stale.Rects, (canvas, area) =>
        {
            canvas.Clear(SKColors.Transparent);
            drawSubtree(canvas, area);
        });
        layer.Stale.Reset(Surface, false);
    }

    public void Drop(DrawRecord record)
    {
        if (record.Layer == null) return;
        record.Layer.Dispose();
        record.Layer = null;
        _holders.Remove(record);
    }

    public void Dispose()
    {
        foreach (var r in _holders.ToArray()) Drop(r);
        _copy.Dispose();
        _parts.Dispose();
    }
}
