using Orvanta.Platform.Core;
using Orvanta.Platform.Rendering;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The frame every side menu shares: a full-screen layer holding the dimmed area (a tap closes the menu), the
/// drawer along the left edge, and the back key that closes it. The caller fills the drawer.
/// </summary>
public static class SideMenuFrame
{
    /// <summary>The height of an entry and the gap between two, for drawers that stack their entries.</summary>
    public const float RowHeight = 96;
    public const float RowGap = 8;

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

    /// <summary>One entry of a drawer: its icon and label on a white row that lights up under the pointer.</summary>
    public static Button Item(Element parent, string name, string label, VectorIcon icon, float top)
    {
        var e = parent.AddChild(name);
        e.Rect.TopBand(top, 96, 16, 16);
        var bg = e.AddComponent<Image>();
        bg.Color = SKColors.White;
        bg.CornerRadius = 20;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF1, 0xF4, 0xF8), new SKColor(0xE3, 0xE8, 0xEF), SKColors.White, SKColors.White, 0.08f);
        var image = NavigatorPanelBuilder.Icon(e, "Icon", icon, Theme.Navy);
        image.Rect.PlaceTopLeft(32, 28, 40, 40);
        var text = UiKit.Label(e, "Label", label, Theme.Body, FontWeight.SemiBold, Theme.Ink);
        text.Overflow = TextOverflow.Ellipsis;
        text.Rect.Stretch(104, 0, 24, 0);
        return button;
    }

    /// <summary>
    /// The column of a drawer's entries under its header: they stack one below the other, so that those under a
    /// growing group follow it, and on a short window they scroll instead of running into the version line.
    /// </summary>
    public static Element Entries(Element drawer, float headerHeight)
    {
        var viewport = drawer.AddChild("Entries");
        viewport.Rect.Stretch(0, 84, 0, headerHeight);
        var scroll = viewport.AddComponent<ScrollRect>();
        var entries = viewport.AddChild("Column");
        entries.Rect.TopBand(0, 0);
        entries.AddComponent<Platform.Layout.ContentSizeFitter>().VerticalFit = Platform.Layout.FitMode.PreferredSize;
        scroll.Content = entries;
        var column = entries.AddComponent<Platform.Layout.VerticalLayoutGroup>();
        (column.Padding, column.Spacing) = (new Platform.Layout.Padding(16, 16, 24, 24), RowGap);
        (column.ControlChildWidth, column.ControlChildHeight, column.ChildForceExpandHeight) = (true, true, false);
        return entries;
    }

    /// <summary>An entry for a drawer whose vertical layout places it: the same row, sized for the layout.</summary>
    public static Button Row(Element parent, string name, string label, VectorIcon icon)
    {
        var button = Item(parent, name, label, icon, 0);
        button.Element.AddComponent<Platform.Layout.LayoutElement>().PreferredHeight = RowHeight;
        return button;
    }
}
