/*
 * Builds the options that the dashboard filter lists, as the builders LAGFilter calls for each
 * value it shows. Chip and Row differ only in width; both pass through Build, which lays out the
 * panel, its two check boxes and the label, then attaches the component returned by make. The
 * option comes out blank and off, and LAGFilterItem.Create and the toggle's setter fill it in
 * afterwards.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>The two looks of a filter option: a chip in a grid (agencies, years) and a full-width row (LUs, consultants, trainings).</summary>
internal static class DashboardFilterItems
{
    public const float ItemHeight = 76;
    public const float ChipWidth = 299;
    public const float ChipGap = 16;
    private const float Box = 36;

    /// <summary>
    /// Leaves Inset - 8 free on each side, so a row reaches 8 units past the card's inset at both
    /// ends.
    /// </summary>
    public const float RowWidth = CardWidth - 2 * (Inset - 8);

    /// <summary>
    /// The fill is read from the tint once, at build time; blue stands in until a look has been
    /// applied.
    /// </summary>
    public static LAGFilterItem Chip(Element parent, DashboardTint tint) =>
        Build(parent, ChipWidth, tint.current?.Fill ?? Theme.Blue, (label, toggle) => new LAGFilterItem { txt = label, toggle = toggle });

    public static LAGFilterItem Row(Element parent, DashboardTint tint) =>
        Build(parent, RowWidth, tint.current?.Fill ?? Theme.Blue, (label, toggle) => new LAGFilterItem { txt = label, toggle = toggle });

    /// <summary>An option of <paramref name="width"/> whose check is filled with <paramref name="fill"/>; <paramref name="make"/> makes its component.</summary>
    public static T Build<T>(Element parent, float width, SKColor fill, Func<Text, Toggle, T> make) where T : LAGFilterItem
    {
        var item = UiKit.Panel(parent, "Opcao", Theme.Background, 20);
        item.Rect.SizeDelta = new(width, ItemHeight);
        var toggle = item.AddComponent<Toggle>();
        toggle.FocusRingCornerRadius = 20;

        var off = UiKit.Panel(item, "Desligado", Theme.Surface, 10);
        Place(off);
        var offImg = off.GetComponent<Image>()!;
        offImg.BorderColor = Theme.FieldBorder;
        offImg.BorderWidth = 3;
        // The boxes and the check ignore raycasts, so a tap on them reaches the panel that carries
        // the toggle.
        offImg.RaycastTarget = false;
        var on = UiKit.Panel(item, "Ligado", fill, 10);
        Place(on);
        var onImg = on.GetComponent<Image>()!;
        onImg.RaycastTarget = false;
        var check = on.AddChild("Check").AddComponent<Image>();
        check.Icon = DashboardIcons.Check;
        check.RaycastTarget = false;
        check.Rect.Stretch(5, 5, 5, 5);
        // Hidden to match a toggle that starts off.
        on.SetActive(false);
        toggle.Graphic = on;
        toggle.OffGraphic = off;

        var label = UiKit.Label(item, "Label", "", Theme.Caption, FontWeight.SemiBold, Theme.Ink);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        // Labels come from the server, so any markup in them is shown literally.
        label.RichText = false;
        // The text starts at 68: the box's offset of 18, its 36 width and a gap of 14. Change 18
        // here and in Place together.
        label.Rect.Stretch(18 + Box + 14, 0, 14, 0);
        return item.AddComponent(make(label, toggle));
    }

    private static void Place(Element box)
    {
        box.Rect.AnchorMin = box.Rect.AnchorMax = new(0, 0.5f);
        box.Rect.Pivot = new(0, 0.5f);
        box.Rect.AnchoredPosition = new(18, 0);
        box.Rect.SizeDelta = new(Box, Box);
    }
}
