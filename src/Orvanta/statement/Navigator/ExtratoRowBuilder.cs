/*
 * Builds one row with its badge, two text lines, group pill, chevron and divider, and hands the
 * parts that change to an ExtratoRowView. The texts start empty, since ExtratoRowView.Show fills
 * them and wires the button's click when an item is bound. Badge, pill and divider images ignore
 * raycasts so that a tap on them reaches the row's own button.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the row template of the navigator's lists (see <see cref="ExtratoRowView"/>).</summary>
public static class ExtratoRowBuilder
{
    public static Element Build(Element parent)
    {
        var row = parent.AddChild("Row");
        row.Rect.TopBand(0, NavigatorPanelBuilder.RowHeight);
        // One image serves as the tap area and as the graphic the button tints.
        var hit = row.AddComponent<Image>();
        hit.Color = SKColors.White;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xE3, 0xE8, 0xEF),
            SKColors.White, SKColors.White, 0.08f);
        button.FocusRingCornerRadius = 16;
        var view = row.AddComponent<ExtratoRowView>();

        var badge = UiKit.Panel(row, "Badge", Theme.Navy, 40);
        // Anchor and pivot share the left middle, so the badge stays vertically centred at any row
        // height and spans 32 to 112.
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new(0, 0.5f);
        badge.Rect.Pivot = new(0, 0.5f);
        badge.Rect.SizeDelta = new(80, 80);
        badge.Rect.AnchoredPosition = new(32, 0);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        view.background = badge.GetComponent<Image>();
        view.initials = UiKit.Label(badge, "Initials", "", Theme.Caption, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter);
        view.initials.Rect.Stretch();

        view.corretora = UiKit.Label(row, "Name", "", Theme.Body, FontWeight.Bold, Theme.Ink);
        view.corretora.Overflow = TextOverflow.Ellipsis;
        // Starting at 136 leaves 24 after the badge; the 88 on the right clears the chevron, which
        // takes 32 to 68 from that edge.
        view.corretora.Rect.TopBand(22, 48, 136, 88);

        view.grupo = UiKit.Label(row, "Second", "", Theme.Caption, FontWeight.Regular, Theme.InkSoft);
        view.grupo.Overflow = TextOverflow.Ellipsis;
        view.grupo.Rect.TopBand(72, 38, 136, 88);

        // Shares the second line's place, so Show switches on one and hides the other; it starts
        // hidden.
        var pill = UiKit.Panel(row, "Pill", Theme.Navy, 18);
        pill.Rect.PlaceTopLeft(136, 74, 176, 36);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        view.pill = pill.GetComponent<Image>();
        view.pillText = UiKit.Label(pill, "Text", "", Theme.Small - 3, FontWeight.Bold, SKColors.White, Alignment.MiddleCenter);
        view.pillText.Rect.Stretch();
        pill.SetActive(false);

        var chevron = NavigatorPanelBuilder.Icon(row, "Chevron", MenuIcons.ChevronRight, Theme.InkFaint);
        chevron.Rect.AnchorMin = chevron.Rect.AnchorMax = new(1, 0.5f);
        chevron.Rect.Pivot = new(1, 0.5f);
        chevron.Rect.SizeDelta = new(36, 36);
        chevron.Rect.AnchoredPosition = new(-32, 0);

        var divider = UiKit.Panel(row, "Divider", Theme.Divider);
        divider.GetComponent<Image>()!.RaycastTarget = false;
        divider.Rect.BottomBand(0, 2, 136, 32);
        return row;
    }
}
