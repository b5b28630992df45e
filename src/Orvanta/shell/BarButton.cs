using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The round icon button at the left of a top bar: the menu or the back arrow, on a transparent target.</summary>
public static class BarButton
{
    /// <summary>
    /// Adds the button under <paramref name="bar"/>, <paramref name="top"/> units below its top edge, calling
    /// <paramref name="onClick"/> when pressed; returns its icon, for recolouring.
    /// </summary>
    public static Image Add(Element bar, string name, VectorIcon icon, Action onClick, float top = 52)
    {
        var e = bar.AddChild(name);
        e.Rect.PlaceTopLeft(16, top, 96, 96);
        var hit = e.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        hit.CornerRadius = 48;
        var tap = e.AddComponent<Button>();
        tap.TargetGraphic = hit;
        tap.FocusRingCornerRadius = 48;
        tap.OnClick += onClick;
        var image = NavigatorPanelBuilder.Icon(e, "Icon", icon, SKColors.White);
        image.Rect.Center(48, 48);
        return image;
    }
}
