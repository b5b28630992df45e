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
            if (root.ActiveInHierarchy) DrawElement(canvas, root, baseMatrix, 1f, null);
    }

    private static void DrawElement(SKCanvas canvas, Element e, SKMatrix baseMatrix, float alpha, SKRect? clip)
    {
        var rect = e.Rect.ScreenRect;
        var world = e.Rect.WorldMatrix;
        var bounds = world.MapRect(rect);
        if (clip is { } c && !c.IntersectsWith(bounds)) return;

        // Plain loops over the component list: this runs for every element of every frame and must not allocate.
        var components = e.Components;
        var clips = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed || !component.Enabled) continue;
            if (component is IGroupModifier m) alpha *= m.Alpha;
            if (component is IClipper { ClipsChildren: true }) clips = true;
        }
        if (alpha <= 0.001f) return;

        canvas.SetMatrix(SKMatrix.Concat(baseMatrix, world));
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IGraphic graphic && components[i].IsActiveAndEnabled)
            {
                canvas.Save();
                graphic.Draw(new DrawContext(canvas, rect, alpha));
                canvas.Restore();
            }
        }

        var childClip = clip;
        if (clips)
        {
            canvas.Save();
            canvas.ClipRect(rect, SKClipOperation.Intersect, true);
            childClip = clip is { } cc ? SKRect.Intersect(cc, bounds) : bounds;
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) DrawElement(canvas, children[i], baseMatrix, alpha, childClip);
        if (clips) canvas.Restore();
    }
}
