using Orvanta.Platform.Rendering;
using SkiaSharp;

namespace Orvanta.Platform.Core;

/// <summary>Drawing onto a window's surface that keeps its pixels from frame to frame: only what changed is drawn again.</summary>
public sealed partial class App
{
    private readonly DamageTracker _damage = new();
    private readonly PartialPainter _painter = new();
    private SKBitmap? _window;
    private SKColor _windowBackground;

    /// <summary>
    /// Debug switch: every frame drawn by <see cref="RenderChanges"/> repaints the whole surface (the setting
    /// Render:FullRepaint=true turns it on from the start).
    /// </summary>
    public bool AlwaysRepaintWhole { get; set; }

    /// <summary>
    /// Brings a window's picture of ScreenWidth x ScreenHeight pixels, which holds the last frame drawn by this
    /// method, up to date: the parts of the screen where something changed are drawn again and the rest is
    /// left as it is, pixel for pixel what a whole repaint would give. Another bitmap, another background, a
    /// new size or scene, or <see cref="Invalidate"/> repaint it whole. Returns the device rectangles that
    /// changed (empty when nothing did), which is all a window needs to upload.
    /// </summary>
    public IReadOnlyList<SKRectI> RenderChanges(SKBitmap window, SKColor background)
    {
        if (_layoutDirty) Layout();
        var whole = _fullRepaint || AlwaysRepaintWhole || !ReferenceEquals(window, _window) || background != _windowBackground;
        _window = window;
        _windowBackground = background;
        _fullRepaint = false;
        _dirty = false;
        var region = _damage.Collect(LiveRoots, PixelsPerUnit, new SKRectI(0, 0, ScreenWidth, ScreenHeight), whole);
        if (region.IsEmpty) return [];
        if (region.Whole) _painter.PaintWhole(window, background, LiveRoots, PixelsPerUnit, _damage.Layers, _damage.Occlusion);
        else _painter.PaintParts(window, background, LiveRoots, PixelsPerUnit, region.Rects, _damage.Layers, _damage.Occlusion);
        return region.Rects;
    }
}
