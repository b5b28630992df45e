using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>Draws element trees, parents before children, skipping inactive and clipped-away subtrees.</summary>
public static class TreeRenderer
{
    /// <param name="pixelsPerUnit">Scale from interface units to the surface's pixels.</param>
    public static void Draw(SKCanvas canvas, IEnumerable<Element> roots, float pixelsPerUnit)
    {
        var baseMatrix = SKMatrix.CreateScale(pixelsPerUnit, pixelsPerUnit);
        foreach (var root in roots)
            if (root.ActiveInHierarchy) DrawElement(canvas, root, baseMatrix, 1f, null);
    }

    private static void DrawElement(SKCanvas canvas, Element e, SKMatrix baseMatrix, float alpha, SKRect? clip)
    {
        var rect = e.Rect.ScreenRect;
        var world = e.Rect.WorldMatrix;
        var bounds = world.MapRect(rect);
        if (clip is { } c && !c.IntersectsWith(bounds)) return;

        foreach (var m in e.GetComponents<IGroupModifier>())
            if (m is Component { Enabled: true }) alpha *= m.Alpha;
        if (alpha <= 0.001f) return;

        canvas.SetMatrix(SKMatrix.Concat(baseMatrix, world));
        foreach (var g in e.Components)
        {
            if (g is IGraphic graphic && g.IsActiveAndEnabled)
            {
                canvas.Save();
                graphic.Draw(new DrawContext(canvas, rect, alpha));
                canvas.Restore();
            }
        }

        var clips = e.GetComponents<IClipper>().Any(x => x is Component { Enabled: true } && x.ClipsChildren);
        var childClip = clip;
        if (clips)
        {
            canvas.Save();
            canvas.ClipRect(rect, SKClipOperation.Intersect, true);
            childClip = clip is { } cc ? SKRect.Intersect(cc, bounds) : bounds;
        }
        foreach (var child in e.Children)
            if (child.ActiveInHierarchy) DrawElement(canvas, child, baseMatrix, alpha, childClip);
        if (clips) canvas.Restore();
    }
}
