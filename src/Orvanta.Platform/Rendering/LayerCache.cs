using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Keeps a picture of a subtree that has stopped changing, so that a whole repaint (a panel sliding over a
/// screen, a dimming veil fading in) copies it instead of drawing it again. Only a subtree that paints every
/// pixel of the surface itself qualifies: its element starts with an opaque, square-cornered, screen-sized
/// fill and is drawn unclipped and unfaded, so what lies beneath never shows and the picture is exactly what
/// drawing the subtree onto the window gives. A picture is made during a whole repaint, once the subtree has
/// been still for a frame, and dropped as soon as anything in it changes.
/// </summary>
internal sealed class LayerCache : IDisposable
{
    private readonly List<DrawRecord> _holders = [];

    // Every pixel of a picture is opaque: copying beats blending.
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };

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
    /// Draws the subtree from its picture when it has a current one, or makes one when <paramref name="mayMake"/>
    /// and the subtree has been still; false when the subtree must be drawn the ordinary way.
    /// </summary>
    public bool TryDraw(SKCanvas canvas, DrawRecord record, bool mayMake, Action<SKCanvas> drawSubtree)
    {
        if (record.Layer != null && (record.SubtreeChangedAt > record.LayerMadeAt || !record.LayerEligible ||
                                     record.Layer.Width != Surface.Width || record.Layer.Height != Surface.Height))
            Drop(record);
        if (!record.LayerEligible) return false;
        if (record.Layer == null)
        {
            if (!mayMake || record.SubtreeChangedAt >= Frame) return false;
            using var surface = SKSurface.Create(new SKImageInfo(Surface.Width, Surface.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            if (surface == null) return false;
            drawSubtree(surface.Canvas);
            record.Layer = surface.Snapshot();
            record.LayerMadeAt = Frame;
            _holders.Add(record);
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(record.Layer, 0, 0, _copy);
        canvas.Restore();
        return true;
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
    }
}
