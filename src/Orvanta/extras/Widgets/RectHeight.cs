using System.Numerics;
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;

namespace Orvanta;

/// <summary>
/// Reads and sets an element's size the way the layout sees it: its size delta, and the preferred size of its
/// layout element when it has one (a layout group sizes its children from that).
/// </summary>
internal static class RectHeight
{
    public static float Width(Element e) => LayoutUtility.CurrentSize(e, 0);

    public static float Height(Element e) =>
        e.GetComponent<LayoutElement>() is { PreferredHeight: >= 0 } le ? le.PreferredHeight : LayoutUtility.CurrentSize(e, 1);

    public static void SetSize(Element e, float width, float height)
    {
        e.Rect.SizeDelta = new Vector2(width, height);
        if (e.GetComponent<LayoutElement>() is { } le)
        {
            if (le.PreferredWidth >= 0)
                le.PreferredWidth = width;
            le.PreferredHeight = height;
        }
        e.App?.InvalidateLayout();
    }

    public static void SetHeight(Element e, float height) => SetSize(e, e.Rect.SizeDelta.X, height);
}
