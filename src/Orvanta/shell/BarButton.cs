using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The round icon button at the left of a top bar: the menu or the back arrow, on a transparent target.</summary>
public static class BarButton
{
    /// <summary>Adds the button under <paramref name="bar"/>, calling <paramref name="onClick"/> when pressed; returns its icon, for recolouring.</summary>
    public static Image Add(Element bar, string name, VectorIcon icon, Action onClick)
    {
        var e = bar.AddChild(name);
        e.Rect.PlaceTopLeft(16, 52, 96, 96);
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
