using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>
/// Finds what changed on the window's surface since the last frame drawn onto it. Every element that is drawn
/// keeps a <see cref="DrawRecord"/> of what decides its pixels (rectangle, matrix, clip, opacity and the count
/// of changes its components reported); an element whose record differs gives back the pixels it covered
/// and claims the ones it covers now, and an element no longer drawn (hidden, destroyed, clipped away) gives
/// back its old pixels. The walk visits exactly what <see cref="TreeRenderer"/> draws.
/// </summary>
internal sealed class DamageTracker
{
    private List<Element> _drawn = [];
    private List<Element> _drawing = [];
    private long _frame;
    private int _order;
    private bool _whole = true;

    public DamageRegion Region { get; } = new();

    /// <summary>Pictures of still, opaque, full-screen subtrees (see <see cref="LayerCache"/>).</summary>
    public LayerCache Layers { get; } = new();

    /// <summary>The opaque covers of the frame, in drawing order (see <see cref="Rendering.Occlusion"/>).</summary>
    public Occlusion Occlusion { get; } = new();

    /// <summary>Compares the live trees with how they were last drawn; <paramref name="whole"/> asks for the whole surface anyway.</summary>
    public DamageRegion Collect(IEnumerable<Element> roots, float pixelsPerUnit, SKRectI surface, bool whole)
    {
        _frame++;
        Region.Reset(surface, whole);
        // A surface of another size measures every element again (the clips of their pixels changed).
        _whole = surface != Layers.Surface;
        Layers.Frame = _frame;
        Layers.Surface = surface;
        var baseMatrix = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        _drawing.Clear();
        _order = 0;
        Occlusion.Clear();
        foreach (var root in roots)
            if (root.ActiveInHierarchy) Visit(root, baseMatrix, 1f, null, surface, surface);
        foreach (var e in _drawn)
        {
            var record = e.Drawn!;
            if (record.Frame == _frame || !record.Visible) continue;
            record.Visible = false;
            Region.Add(record.Ink);
            Layers.Drop(record);
        }
        (_drawn, _drawing) = (_drawing, _drawn);
        Layers.NoteChanges(Region);
        return Region;
    }

    /// <param name="coverClip">The whole pixels the clip lets through entirely (empty when it cannot be told: a turned clip).</param>
    private SKRectI Visit(Element e, SKMatrix baseMatrix, float alpha, SKRect? clip, SKRectI deviceClip, SKRectI coverClip)
    {
        if (!TreeRenderer.Prepare(e, ref alpha, clip, out var clips)) return SKRectI.Empty;
        var record = e.Drawn ??= new DrawRecord();
        var rect = e.Rect.ScreenRect;
        var matrix = SKMatrix.Concat(baseMatrix, e.Rect.WorldMatrix);
        var clipRect = clip ?? SKRect.Empty;
        var changed = !record.Visible || record.Version != e.ContentVersion || record.Alpha != alpha || record.Rect != rect ||
                      !record.Matrix.Equals(matrix) || record.Clipped != clip.HasValue || record.Clip != clipRect;
        if (changed) record.SubtreeChangedAt = _frame;
        if (changed || _whole)
        {
            if (record.Visible) Region.Add(record.Ink);
            record.Ink = InkBounds.OfElement(e, rect, matrix, deviceClip) ?? SKRectI.Empty;
            Region.Add(record.Ink);
            record.Version = e.ContentVersion;
            record.Alpha = alpha;
            record.Rect = rect;
            record.Matrix = matrix;
            record.Clipped = clip.HasValue;
            record.Clip = clipRect;
            record.LayerEligible = LayerCache.Eligible(e, rect, matrix, alpha, clip, Layers.Surface);
            record.Cover = Occlusion.CoverOf(e, rect, matrix, alpha, coverClip);
        }
        record.Order = _order++;
        if (record.Cover.Width > 0) Occlusion.Add(record.Order, record.Cover);
        // A record drawn again in the same frame (an element under two live roots) is already counted.
        if (record.Frame != _frame) _drawing.Add(e);
        record.Visible = true;
        record.Frame = _frame;

        var subtree = record.Ink;
        var childClip = clip;
        var childDeviceClip = deviceClip;
        var childCoverClip = coverClip;
        if (clips)
        {
            childClip = TreeRenderer.ChildClip(e, clip);
            var device = baseMatrix.MapRect(childClip.Value);
            childDeviceClip = SKRectI.Intersect(deviceClip, InkBounds.Outward(device));
            childCoverClip = Image.Straight(matrix) ? SKRectI.Intersect(coverClip, PixelRects.Inward(device)) : SKRectI.Empty;
        }
        var children = e.Children;
        // Which children were drawn, in order: one that appears, goes or moves in the order changes the subtree.
        var childrenKey = 17L;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].ActiveInHierarchy) continue;
            var s = Visit(children[i], baseMatrix, alpha, childClip, childDeviceClip, childCoverClip);
            var child = children[i].Drawn;
            if (child == null || child.Frame != _frame) continue;
            childrenKey = childrenKey * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(children[i]);
            if (child.SubtreeChangedAt == _frame) record.SubtreeChangedAt = _frame;
            if (s.Width > 0 && s.Height > 0) subtree = subtree.Width > 0 && subtree.Height > 0 ? SKRectI.Union(subtree, s) : s;
        }
        if (childrenKey != record.ChildrenKey)
        {
            record.ChildrenKey = childrenKey;
            record.SubtreeChangedAt = _frame;
        }
        record.Subtree = subtree;
        record.LastOrder = _order - 1;
        return subtree;
    }
}
