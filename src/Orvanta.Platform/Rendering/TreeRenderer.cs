using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>Draws element trees, parents before children, skipping inactive and clipped-away subtrees.</summary>
public static class TreeRenderer
{
    /// <param name="pixelsPerUnit">Scale from interface units to the surface's pixels.</param>
    public static void Draw(SKCanvas canvas, IEnumerable<Element> roots, float pixelsPerUnit) =>
        Draw(canvas, roots, SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit));

    /// <param name="baseMatrix">Maps interface units to the surface's pixels (scale, and an offset for a part of the screen).</param>
    public static void Draw(SKCanvas canvas, IEnumerable<Element> roots, SKMatrix baseMatrix)
    {
        foreach (var root in roots)
            if (root.ActiveInHierarchy) DrawElement(canvas, root, baseMatrix, 1f, null, null, null, null);
    }

    /// <summary>
    /// Draws only the elements whose pixels meet <paramref name="area"/> (device pixels), as last recorded by
    /// the <see cref="DamageTracker"/> that found it; the canvas is expected to be clipped to it.
    /// </summary>
    /// <param name="area">Null: the whole surface.</param>
    /// <param name="layers">Pictures of still subtrees to copy instead of drawing them; a whole repaint may make new ones.</param>
    /// <param name="hidden">The covers that meet the part drawn (selected for it): what they hide is not drawn.</param>
    internal static void DrawWindow(SKCanvas canvas, IEnumerable<Element> roots, float pixelsPerUnit, SKRectI? area, LayerCache layers,
        Occlusion? hidden)
    {
        var baseMatrix = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        foreach (var root in roots)
            if (root.ActiveInHierarchy) DrawElement(canvas, root, baseMatrix, 1f, null, area, layers, hidden);
    }

    /// <summary>
    /// What the subtree of <paramref name="e"/> inherits: the opacity after its group modifiers and whether it
    /// clips its children. False when the element is not drawn at all (clipped away or transparent).
    /// </summary>
    internal static bool Prepare(Element e, ref float alpha, SKRect? clip, out bool clips)
    {
        clips = false;
        var bounds = e.Rect.WorldMatrix.MapRect(e.Rect.ScreenRect);
        if (clip is { } c && !c.IntersectsWith(bounds)) return false;
        // Plain loops over the component list: this runs for every element of every frame and must not allocate.
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed || !component.Enabled) continue;
            if (component is IGroupModifier m) alpha *= m.Alpha;
            if (component is IClipper { ClipsChildren: true }) clips = true;
        }
        return alpha > 0.001f;
    }

    /// <summary>The clip the children of a clipping element draw under (in canvas units, as the bounds are).</summary>
    internal static SKRect ChildClip(Element e, SKRect? clip)
    {
        var bounds = e.Rect.WorldMatrix.MapRect(e.Rect.ScreenRect);
        return clip is { } cc ? SKRect.Intersect(cc, bounds) : bounds;
    }

    /// <summary>The part of a rectangle inside the area being drawn (all of it when the whole surface is).</summary>
    private static SKRectI Within(SKRectI r, SKRectI? area) => area is { } a ? SKRectI.Intersect(r, a) : r;

    private static void DrawElement(SKCanvas canvas, Element e, SKMatrix baseMatrix, float alpha, SKRect? clip, SKRectI? area, LayerCache? layers,
        Occlusion? hidden)
    {
        var inherited = alpha;
        if (!Prepare(e, ref alpha, clip, out var clips)) return;
        // As recorded by the damage walk of this frame, which gave the covers their order.
        var drawn = hidden == null ? null : e.Drawn;
        if (drawn != null && hidden!.Hides(Within(drawn.Subtree, area), drawn.LastOrder)) return;
        if (layers != null && e.Drawn is { LayerEligible: true } still &&
            (area == null || PixelRects.Meets(area.Value, still.Subtree)) &&
            layers.TryDraw(canvas, still, area, (c, part) => DrawElement(c, e, baseMatrix, inherited, clip, part, null, null)))
            return;
        var record = area == null ? null : e.Drawn;
        if (record != null && !PixelRects.Meets(area!.Value, record.Subtree)) return;

        var rect = e.Rect.ScreenRect;
        if ((record == null || PixelRects.Meets(area!.Value, record.Ink)) && (drawn == null || !hidden!.Hides(Within(drawn.Ink, area), drawn.Order)))
        {
            var cut = drawn != null && hidden!.CutOut(canvas, drawn.Ink, drawn.Order);
            canvas.SetMatrix(SKMatrix.Concat(baseMatrix, e.Rect.WorldMatrix));
            var components = e.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IGraphic graphic && components[i].IsActiveAndEnabled)
                {
                    canvas.Save();
                    graphic.Draw(new DrawContext(canvas, rect, alpha));
                    canvas.Restore();
                }
            }
            if (cut) canvas.Restore();
        }

        var childClip = clip;
        if (clips)
        {
            canvas.Save();
            canvas.SetMatrix(SKMatrix.Concat(baseMatrix, e.Rect.WorldMatrix));
            canvas.ClipRect(rect, SKClipOperation.Intersect, true);
            childClip = ChildClip(e, clip);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) DrawElement(canvas, children[i], baseMatrix, alpha, childClip, area, layers, hidden);
        if (clips) canvas.Restore();
    }
}
