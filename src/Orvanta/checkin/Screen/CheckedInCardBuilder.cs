/*
 * Builds the card of an open check-in and stores its text elements in the manager's
 * checkoutOptions, through which they can be filled later. Build stacks a fixed top part, a
 * clickable header and the details in one vertical layout, then lays a thin rule beside the
 * details, outside that layout. The dropMenu on the header receives the card and the rule, the two
 * elements that carry a Change_size. Several positions are sums of the height constants, so those
 * must change together with what they measure.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// The open check-in: a card with the place, and under it "Detalhes da visita", a drop-down with the place's
/// registered name, the check-in time and the time of the automatic check-out. The card and the rule beside the
/// details grow with the drop-down, and the buttons below the card follow it.
/// </summary>
public static class CheckedInCardBuilder
{
    public const string DetailsHeader = "Detalhes da visita";
    private const float Pad = 40;
    /// <summary>
    /// Must cover the bands placed in Top: the disc takes 0 to 112, the label 136 to 176, and the
    /// company name 180 to 290.
    /// </summary>
    private const float TopHeight = 290;
    private const float HeaderHeight = 72;
    private const float DetailLine = 44;

    public static Element Build(Element section, CheckinManager manager)
    {
        // The column takes child heights from their preferred height and does not stretch them, so
        // whatever follows the card in the section moves when the card grows.
        var column = section.AddComponent<VerticalLayoutGroup>();
        (column.Padding, column.Spacing) = (new Padding(32, 32, 32, 0), 24);
        (column.ControlChildWidth, column.ControlChildHeight, column.ChildForceExpandHeight) = (true, true, false);

        var card = CheckinBuilder.Card(section, "CheckedInCard", 0, 0);
        // The closed height: 40 above, 290 for the top, 72 for the header and 24 of bottom padding
        // make 426, with nothing counted for the details.
        card.AddComponent<LayoutElement>().PreferredHeight = Pad + TopHeight + HeaderHeight + 24;
        card.AddComponent<Change_size>();
        var inside = card.AddComponent<VerticalLayoutGroup>();
        inside.Padding = new Padding(Pad, Pad, Pad, 24);
        (inside.ControlChildWidth, inside.ControlChildHeight, inside.ChildForceExpandHeight) = (true, true, false);

        Top(card, manager);
        var header = Header(card);
        // The section's name is derived from the same constant that names the header element; keep
        // the two in step.
        var details = card.AddChild(dropMenu.SectionName(DetailsHeader));
        var list = details.AddComponent<VerticalLayoutGroup>();
        (list.Padding, list.Spacing) = (new Padding(24, 0, 8, 16), 8);
        (list.ControlChildWidth, list.ControlChildHeight, list.ChildForceExpandHeight) = (true, true, false);
        manager.checkoutOptions.companyFullText = Detail(details, "CompanyFull", FontWeight.Regular, Theme.Ink);
        manager.checkoutOptions.whenText = Detail(details, "When", FontWeight.SemiBold, Theme.Blue);
        manager.checkoutOptions.autoText = Detail(details, "AutoCheckout", FontWeight.SemiBold, Theme.InkSoft);

        // The rule along the left of the details: no height while they are closed.
        var rule = UiKit.Panel(card, "Line", Theme.Blue, 2);
        // Without this the card's layout group would place the rule as one more row under the
        // details.
        rule.AddComponent<LayoutElement>().IgnoreLayout = true;
        rule.Rect.AnchorMin = rule.Rect.AnchorMax = new(0, 1);
        // A top pivot makes the rule grow downwards from a fixed start. That start is 40 + 290 +
        // 72 + 8 = 410 below the card's top, 8 under the header.
        rule.Rect.Pivot = new(0, 1);
        (rule.Rect.SizeDelta, rule.Rect.AnchoredPosition) = (new(4, 0), new(Pad, -(Pad + TopHeight + HeaderHeight + 8)));
        rule.AddComponent<Change_size>();

        // Added last because it needs both the finished card and the rule.
        var menu = header.AddComponent<dropMenu>();
        (menu.painel, menu.Line) = (card, rule);
        return card;
    }

    private static void Top(Element card, CheckinManager manager)
    {
        var top = card.AddChild("Top");
        top.AddComponent<LayoutElement>().PreferredHeight = TopHeight;
        var disc = UiKit.Panel(top, "Disc", Theme.Good, 56);
        disc.Rect.TopCenter(0, 112, 112);
        NavigatorPanelBuilder.Icon(disc, "Icon", CheckinIcons.Check, SKColors.White).Rect.Center(64, 64);
        var label = Line(top, "Label", Theme.Caption, FontWeight.Medium, Theme.InkSoft, 136, 40);
        label.Content = CheckinTexts.CheckedInAt;
        label.Alignment = Alignment.MiddleCenter;
        var name = Line(top, "Company", Theme.Title, FontWeight.Bold, Theme.Ink, 180, 110);
        name.Wrap = true;
        name.Alignment = Alignment.UpperCenter;
        manager.checkoutOptions.companyText = name;
    }

    /// <summary>The drop-down's header: a row that opens and closes the details, its arrow pointing where they go next.</summary>
    private static Element Header(Element card)
    {
        var header = card.AddChild(DetailsHeader);
        header.AddComponent<LayoutElement>().PreferredHeight = HeaderHeight;
        var bg = header.AddComponent<Image>();
        (bg.Color, bg.CornerRadius) = (SKColors.White, 16);
        var button = header.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF1, 0xF4, 0xF8), new SKColor(0xE3, 0xE8, 0xEF), SKColors.White, SKColors.White, 0.08f);
        button.FocusRingCornerRadius = 16;
        var label = UiKit.Label(header, "Label", DetailsHeader, Theme.Caption, FontWeight.SemiBold, Theme.Navy);
        // The 64 on the right keeps the label clear of the arrow.
        label.Rect.Stretch(16, 0, 64, 0);
        var down = NavigatorPanelBuilder.Icon(header, "Closed", DashboardIcons.ChevronDown, Theme.Navy);
        var up = NavigatorPanelBuilder.Icon(header, "Open", DashboardIcons.ChevronUp, Theme.Navy);
        // Both arrows share one spot at the right edge, so exactly one of them may be active at a
        // time.
        foreach (var arrow in new[] { down, up })
        {
            arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = new(1, 0.5f);
            (arrow.Rect.SizeDelta, arrow.Rect.AnchoredPosition) = (new(36, 36), new(-24, 0));
        }
        up.Element.SetActive(false);
        // Every click flips the drop-down, so the arrow flips with it.
        button.OnClick += () =>
        {
            // The up arrow's own active state serves as the open flag. It starts inactive,
            // matching closed details, so the drop-down must not be opened or closed by anything
            // but a click.
            var open = !up.Element.ActiveSelf;
            up.Element.SetActive(open);
            down.Element.SetActive(!open);
        };
        return header;
    }

    private static Text Detail(Element details, string name, FontWeight weight, SKColor color)
    {
        var t = UiKit.Label(details, name, "", Theme.Caption, weight, color);
        // Registered names are shown literally, so angle brackets in one are not read as markup. A
        // text too long for its 44-high line ends in an ellipsis.
        t.RichText = false;
        t.Overflow = TextOverflow.Ellipsis;
        t.Element.AddComponent<LayoutElement>().PreferredHeight = DetailLine;
        return t;
    }

    private static Text Line(Element parent, string name, float size, FontWeight weight, SKColor color, float top, float height)
    {
        var t = CheckinBuilder.Line(parent, name, size, weight, color, top, height);
        // Sets the band again without side insets, since the card's layout already keeps 40 free
        // on both sides.
        t.Rect.TopBand(top, height);
        return t;
    }
}
