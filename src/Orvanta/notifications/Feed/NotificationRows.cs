/*
 * Makes the scrolling list of the feed and the one card that it repeats for each message. List
 * places an inactive card from Row under the scrolled content, then gives the VirtualList that
 * template, its measurements and the feed's BindRow, which fills a row for an index. The feed
 * drives it from there: Notifications.Redraw sets the row count, switches the list on and
 * refreshes it.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Text;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>The feed's list: a scroll area that makes only the rows in view, and the row template (a card per message).</summary>
internal static class NotificationRows
{
    private const float M = 32;
    /// <summary>
    /// Left edge of the texts: the mark starts at 24 and is 16 wide, so it ends at 40 and leaves 16
    /// before them.
    /// </summary>
    private const float Inset = 56;

    public static VirtualList List(Element parent, Notifications feed)
    {
        var element = parent.AddChild("List");
        element.Rect.Stretch();
        var scroll = element.AddComponent<ScrollRect>();
        var content = element.AddChild("Content");
        content.Rect.TopBand(0, 0);
        scroll.Content = content;
        var template = Row(content);
        // Only a pattern to copy: left active, it would show as an unfilled card among the bound
        // rows.
        template.SetActive(false);
        var list = element.AddComponent<VirtualList>();
        list.Template = template;
        list.RowHeight = NotificationsBuilder.RowHeight;
        list.Spacing = NotificationsBuilder.RowSpacing;
        list.PaddingTop = 24;
        // The show-older control starts hidden, so only the small margin is kept; Redraw picks
        // between the two footers afterwards.
        list.PaddingBottom = feed.footerWithout;
        list.Bind = feed.BindRow;
        element.SetActive(false);
        return list;
    }

    /// <summary>A message card: the unread mark, title, preview, and the age beside the date and time. Server texts are never read as markup.</summary>
    private static Element Row(Element parent)
    {
        var row = parent.AddChild("Note");
        row.Rect.AnchorMin = new(0, 1);
        row.Rect.AnchorMax = new(1, 1);
        row.Rect.Pivot = new(0.5f, 1);
        row.Rect.SizeDelta = new(-2 * M, NotificationsBuilder.RowHeight);
        var card = row.AddComponent<Image>();
        card.Color = Theme.Surface;
        card.CornerRadius = Theme.Radius;
        card.BorderColor = Theme.Divider;
        card.BorderWidth = 2;
        var button = row.AddComponent<Button>();
        button.TargetGraphic = card;
        button.Colors = new ColorBlock(SKColors.White, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xE3, 0xE8, 0xEF),
            SKColors.White, SKColors.White, 0.08f);
        // The tap is not hooked up here. Note.Wire does it when a row is first bound, and
        // Note.OnCloned points the fields set below at the copy's own elements.
        var note = row.AddComponent<Note>();

        var dot = UiKit.Panel(row, "Dot", Theme.Blue, 8);
        dot.GetComponent<Image>()!.RaycastTarget = false;
        dot.Rect.PlaceTopLeft(24, 42, 16, 16);
        note.Dot = dot;
        note.Titulo = Line(row, "Titulo", Theme.Body, Theme.Ink, 26, 46);
        note.Mensagem = Line(row, "Mensagem", Theme.Caption, Theme.InkSoft, 78, 38);
        note.Tempo = Line(row, "Tempo", Theme.Small, Theme.Blue, 128, 34);
        // Replaces the full-width band from Line: the age gives up 300 on the right, and the date
        // below gives up 300 on the left.
        note.Tempo.Rect.TopBand(128, 34, Inset, 300);
        note.Data_Hora = Line(row, "Data_Hora", Theme.Small, Theme.InkSoft, 128, 34);
        note.Data_Hora.Alignment = Alignment.MiddleRight;
        note.Data_Hora.Rect.TopBand(128, 34, 300, M);
        return row;
    }

    /// <summary>
    /// Without wrapping, a text too wide for the card ends in an ellipsis and keeps to its band.
    /// The weight is a starting value that Note.Visualizado replaces.
    /// </summary>
    private static Text Line(Element row, string name, float size, SKColor color, float top, float height)
    {
        var t = UiKit.Label(row, name, "", size, FontWeight.Regular, color);
        t.RichText = false;
        t.Wrap = false;
        t.Overflow = TextOverflow.Ellipsis;
        t.Rect.TopBand(top, height, Inset, M);
        return t;
    }
}
