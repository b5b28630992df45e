/*
 * Walks each tree depth first and lets every later match overwrite the earlier one, so the last
 * target visited wins. The clip handed down is in canvas units, while an element's own test is
 * made in its untransformed space.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Input;
using SkiaSharp;

namespace Orvanta.Platform.Rendering;

/// <summary>Finds the top-most pointer target under a point, in the order the tree is drawn.</summary>
public static class HitTester
{
    /// <param name="x">Canvas units, y down.</param>
    public static Element? Hit(IEnumerable<Element> roots, float x, float y)
    {
        Element? hit = null;
        foreach (var root in roots)
            if (root.ActiveInHierarchy) Visit(root, x, y, null, ref hit);
        return hit;
    }

    private static void Visit(Element e, float x, float y, SKRect? clip, ref Element? hit)
    {
        // One enabled modifier that is not interactable rules out the element and its whole
        // subtree.
        foreach (var m in e.GetComponents<IGroupModifier>())
            if (m is Component { Enabled: true } && !m.Interactable) return;
        var bounds = e.Rect.WorldMatrix.MapRect(e.Rect.ScreenRect);
        if (clip is { } c && !c.Contains(x, y)) return;
        if (IsTarget(e) && e.Rect.WorldMatrix.TryInvert(out var inv))
        {
            // Testing through the inverse keeps a rotated element from being hit in the empty
            // corners of its bounding box.
            var p = inv.MapPoint(x, y);
            if (e.Rect.ScreenRect.Contains(p.X, p.Y)) hit = e;
        }
        // Clipping starts at the children: the clipper itself was tested against the inherited
        // clip only.
        var childClip = clip;
        if (e.GetComponents<IClipper>().Any(k => k is Component { Enabled: true } && k.ClipsChildren))
            childClip = clip is { } cc ? SKRect.Intersect(cc, bounds) : bounds;
        foreach (var child in e.Children)
            if (child.ActiveInHierarchy) Visit(child, x, y, childClip, ref hit);
    }

    private static bool IsTarget(Element e)
    {
        foreach (var c in e.Components)
            if (c is IPointerTarget { IsPointerTarget: true } && c.IsActiveAndEnabled) return true;
        return false;
    }
}
