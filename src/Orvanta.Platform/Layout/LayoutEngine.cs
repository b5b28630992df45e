/*
 * Walks the element tree depth first, with Resolve settling one element against its parent and
 * LayoutChildren carrying on to its active children. Layout seeds the root with the canvas
 * rectangle and an identity matrix. LayoutSubtree enters at Resolve instead, so it relies on the
 * parent's RectUp and WorldMatrix already being current.
 */
using Orvanta.Platform.Core;
using SkiaSharp;

namespace Orvanta.Platform.Layout;

/// <summary>Resolves every active element's rectangle and world matrix, top down, once per dirty frame.</summary>
public static class LayoutEngine
{
    public static void Layout(Element root, float canvasWidth, float canvasHeight)
    {
        var canvas = new RectF(0, 0, canvasWidth, canvasHeight);
        root.Rect.RectUp = canvas;
        root.Rect.ScreenRect = RectTransform.ToCanvas(canvas, canvasHeight);
        root.Rect.WorldMatrix = SKMatrix.Identity;
        LayoutChildren(root, canvasHeight);
    }

    /// <summary>Lays out one subtree again under an already resolved parent (used by widgets that measure their content).</summary>
    public static void LayoutSubtree(Element element, float canvasHeight)
    {
        if (element.Parent == null) return;
        Resolve(element, element.Parent, canvasHeight);
    }

    private static void LayoutChildren(Element element, float canvasHeight)
    {
        // Controllers run before the loop because they write the children's RectTransform values
        // that Resolve then reads.
        foreach (var controller in element.GetComponents<ILayoutController>())
            if (controller is Component { Enabled: true }) controller.LayoutChildren(element.Rect.RectUp);
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            Resolve(child, element, canvasHeight);
        }
    }

    private static void Resolve(Element child, Element parent, float canvasHeight)
    {
        // Sizers change the element's size, so they must finish before its rectangle is resolved
        // from it.
        foreach (var sizer in child.GetComponents<ISelfSizer>())
            if (sizer is Component { Enabled: true }) sizer.FitSize(parent.Rect.RectUp);
        var r = child.Rect.Resolve(parent.Rect.RectUp);
        child.Rect.RectUp = r;
        var screen = RectTransform.ToCanvas(r, canvasHeight);
        child.Rect.ScreenRect = screen;
        // The local matrix applies first, then the parent's, which already combines those of its
        // ancestors.
        child.Rect.WorldMatrix = SKMatrix.Concat(parent.Rect.WorldMatrix, child.Rect.LocalMatrix(screen));
        LayoutChildren(child, canvasHeight);
    }
}
