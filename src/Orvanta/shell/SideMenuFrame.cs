using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The frame every side menu shares: a full-screen layer holding the dimmed area (a tap closes the menu), the
/// drawer along the left edge, and the back key that closes it. The caller fills the drawer.
/// </summary>
public static class SideMenuFrame
{
    public static (SideMenu Side, Element Layer, Element Drawer) Build(Element root)
    {
        var layer = root.AddChild("SideBar");
        layer.Rect.Stretch();
        var side = layer.AddComponent<SideMenu>();
        layer.AddComponent<BackKeyClaim>().onBack = side.Close;
        var scrim = UiKit.Panel(layer, "Scrim", Theme.Scrim);
        scrim.Rect.Stretch();
        var scrimTap = scrim.AddComponent<Button>();
        scrimTap.FocusRing = false;
        scrimTap.OnClick += side.Close;
        var drawer = UiKit.Panel(layer, "Drawer", Theme.Surface);
        drawer.Rect.AnchorMin = new(0, 0);
        drawer.Rect.AnchorMax = new(0, 1);
        drawer.Rect.Pivot = new(0, 0.5f);
        drawer.Rect.SizeDelta = new(side.width, 0);
        side.drawer = drawer;
        return (side, layer, drawer);
    }
}
