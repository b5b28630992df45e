using Orvanta.Platform.Core;

namespace Orvanta.Platform.Layout;

/// <summary>
/// The sizes layout reads from an element, per axis (0 horizontal, 1 vertical): a <see cref="LayoutElement"/>
/// wins, then what the element measures (<see cref="ILayoutElement"/>: texts, groups), then the size it was given.
/// </summary>
public static class LayoutUtility
{
    public static bool Ignores(Element e) =>
        !e.ActiveSelf || e.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    public static float Min(Element e, int axis)
    {
        var le = Override(e);
        return le != null && le.Min(axis) >= 0 ? le.Min(axis) : 0;
    }

    public static float Flexible(Element e, int axis)
    {
        var le = Override(e);
        return le != null && le.Flexible(axis) >= 0 ? le.Flexible(axis) : 0;
    }

    /// <summary>The preferred size, never below the minimum. The height is asked for a width.</summary>
    public static float Preferred(Element e, int axis, float width)
    {
        if (!TryMeasured(e, axis, width, out var value)) value = CurrentSize(e, axis);
        return MathF.Max(value, Min(e, axis));
    }

    /// <summary>A preferred size set or measured (false when the element says nothing about it).</summary>
    public static bool TryMeasured(Element e, int axis, float width, out float value)
    {
        var le = Override(e);
        if (le != null && le.Preferred(axis) >= 0) { value = le.Preferred(axis); return true; }
        var found = false;
        value = 0;
        foreach (var c in e.Components)
        {
            if (c is not ILayoutElement m || !c.Enabled || c is ContentSizeFitter) continue;
            value = MathF.Max(value, axis == 0 ? m.PreferredWidth : m.PreferredHeight(width));
            found = true;
        }
        return found;
    }

    /// <summary>The size the element has now on an axis: its size delta when not stretched, else its last resolved size.</summary>
    public static float CurrentSize(Element e, int axis)
    {
        var r = e.Rect;
        if (axis == 0) return r.AnchorMin.X == r.AnchorMax.X ? r.SizeDelta.X : r.Width;
        return r.AnchorMin.Y == r.AnchorMax.Y ? r.SizeDelta.Y : r.Height;
    }

    /// <summary>Places a child by its top-left corner inside the parent (y down from the parent's top-left), keeping its pivot.</summary>
    public static void Place(Element child, float x, float y, float width, float height)
    {
        var r = child.Rect;
        r.AnchorMin = new(0, 1);
        r.AnchorMax = new(0, 1);
        r.SizeDelta = new(width, height);
        r.AnchoredPosition = new(x + width * r.Pivot.X, -(y + height * (1 - r.Pivot.Y)));
    }

    private static LayoutElement? Override(Element e) => e.GetComponent<LayoutElement>() is { Enabled: true } le ? le : null;
}
