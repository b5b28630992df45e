using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own element to its content before the element is placed: to what its own measuring
/// components prefer (a layout group, a text), or else to the largest preferred size of its children.
/// The width is fitted first, so the height is measured for the width the element will have.
/// </summary>
public sealed class ContentSizeFitter : Component, ISelfSizer
{
    private FitMode _horizontal, _vertical = FitMode.PreferredSize;

    public FitMode HorizontalFit { get => _horizontal; set { if (_horizontal != value) { _horizontal = value; Element?.App?.InvalidateLayout(); } } }
    public FitMode VerticalFit { get => _vertical; set { if (_vertical != value) { _vertical = value; Element?.App?.InvalidateLayout(); } } }

    public void FitSize(RectF parentRect)
    {
        var e = Element;
        if (_horizontal != FitMode.Unconstrained)
            SetSize(0, _horizontal == FitMode.MinSize ? LayoutUtility.Min(e, 0) : Preferred(0, float.PositiveInfinity), parentRect.Width);
        if (_vertical != FitMode.Unconstrained)
        {
            var width = e.Rect.Resolve(parentRect).Width;
            SetSize(1, _vertical == FitMode.MinSize ? LayoutUtility.Min(e, 1) : Preferred(1, width), parentRect.Height);
        }
    }

    private float Preferred(int axis, float width)
    {
        if (LayoutUtility.TryMeasured(Element, axis, width, out var own)) return own;
        var best = 0f;
        foreach (var child in Element.Children)
        {
            if (LayoutUtility.Ignores(child)) continue;
            var childWidth = axis == 1 ? child.Rect.Resolve(new RectF(0, 0, width, 0)).Width : float.PositiveInfinity;
            best = MathF.Max(best, LayoutUtility.Preferred(child, axis, childWidth));
        }
        return best;
    }

    private void SetSize(int axis, float size, float parentSize)
    {
        var r = Element.Rect;
        var stretch = axis == 0 ? r.AnchorMax.X - r.AnchorMin.X : r.AnchorMax.Y - r.AnchorMin.Y;
        var delta = size - parentSize * stretch;
        r.SizeDelta = axis == 0 ? r.SizeDelta with { X = delta } : r.SizeDelta with { Y = delta };
    }
}
