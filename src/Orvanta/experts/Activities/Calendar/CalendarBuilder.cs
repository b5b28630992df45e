/*
 * Assembles the element tree of the month calendar and hands its parts to a Calendar component,
 * which fills in all dates and texts later. Build stacks fixed bands from the top of the card:
 * head, weekday letters, six rows of cells, status line. Arrow and Cell make the tappable parts,
 * and each cell gets a reference back to the calendar so that a tap can reach Calendar.Choose. The
 * arrows are wired here, while the retry button and the cells' own buttons are wired in the
 * OnStart of their components.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;

namespace Orvanta;

/// <summary>Builds the calendar card: the month title between its arrows, the weekday row, six weeks of day cells and the status line.</summary>
public static class CalendarBuilder
{
    /// <summary>
    /// Sunday first, to match Calendar.Refresh, which starts the grid on a Sunday. Letters repeat,
    /// so the labels are named by index.
    /// </summary>
    private static readonly string[] Weekdays = ["D", "S", "T", "Q", "Q", "S", "S"];

    public static Calendar Build(Element parent, string name = "Calendario")
    {
        var card = UiKit.Panel(parent, name, CalendarLook.Card, 28);
        var calendar = card.AddComponent<Calendar>();
        const float inner = CalendarLook.Width - 2 * CalendarLook.Padding;
        // (686 - 2 * 16) / 7, about 93.4 units; the weekday letters and the cells share it, which
        // keeps the columns aligned.
        const float cellWidth = inner / 7;

        calendar.mes = UiKit.Label(card, "Mes", "", Theme.Body, FontWeight.Bold, CalendarLook.Title, Alignment.MiddleCenter);
        calendar.mes.Rect.TopBand(0, CalendarLook.HeadHeight, 96, 96);
        Arrow(card, "Anterior", MenuIcons.ChevronLeft, left: true).OnClick += calendar.Prev;
        Arrow(card, "Proximo", MenuIcons.ChevronRight, left: false).OnClick += calendar.Next;

        for (var i = 0; i < 7; i++)
        {
            var day = UiKit.Label(card, "Semana " + i, Weekdays[i], Theme.Caption, FontWeight.SemiBold, CalendarLook.Weekday, Alignment.MiddleCenter);
            day.Rect.PlaceTopLeft(CalendarLook.Padding + i * cellWidth, CalendarLook.HeadHeight, cellWidth, CalendarLook.WeekdayHeight);
        }
        var grid = card.AddChild("Dias");
        grid.Rect.TopBand(CalendarLook.HeadHeight + CalendarLook.WeekdayHeight, 6 * CalendarLook.CellHeight,
            CalendarLook.Padding, CalendarLook.Padding);
        // Six full weeks cover the worst case: 6 leading days plus 31 is 37 cells, more than five
        // rows hold. Refresh assigns consecutive dates in list order, so cells must be added row
        // by row.
        for (var i = 0; i < 42; i++)
            calendar.dias.Add(Cell(grid, calendar, i, cellWidth));

        // 72 + 44 + 6 * 64 = 500, the bottom edge of the grid.
        var statusTop = CalendarLook.HeadHeight + CalendarLook.WeekdayHeight + 6 * CalendarLook.CellHeight;
        // A 14-unit square with radius 7 makes a round key, in the same green that
        // Calendar_dia.ColorOf gives a reported day of the month on show.
        var legend = UiKit.Panel(card, "Legenda", CalendarLook.Reported, 7);
        legend.Rect.PlaceTopLeft(32, statusTop + CalendarLook.StatusHeight / 2 - 7, 14, 14);
        calendar.status = UiKit.Label(card, "Status", "", Theme.Caption, FontWeight.Medium, CalendarLook.StatusInk);
        calendar.status.Rect.TopBand(statusTop, CalendarLook.StatusHeight, 60, 236);
        calendar.retry = UiKit.TextButton(card, "RetryButton", "Tentar novamente", CalendarLook.Dot);
        calendar.retry.Rect.AnchorMin = calendar.retry.Rect.AnchorMax = new(1, 1);
        calendar.retry.Rect.Pivot = new(1, 1);
        calendar.retry.Rect.SizeDelta = new(232, CalendarLook.StatusHeight);
        calendar.retry.Rect.AnchoredPosition = new(-8, -statusTop);
        // Hidden until Calendar.SetLoad sees a failed load.
        calendar.retry.Element.SetActive(false);
        return calendar;
    }

    private static Button Arrow(Element card, string name, Platform.Rendering.VectorIcon icon, bool left)
    {
        var e = card.AddChild(name);
        // The right arrow starts at 686 - 88 = 598 and is 80 wide, leaving the same 8-unit margin
        // as the left one.
        e.Rect.PlaceTopLeft(left ? 8 : CalendarLook.Width - 88, 0, 80, CalendarLook.HeadHeight);
        var hit = e.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        hit.CornerRadius = 24;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = hit;
        NavigatorPanelBuilder.Icon(e, "Icon", icon, SKColors.White).Rect.Center(40, 40);
        return button;
    }

    private static Calendar_dia Cell(Element grid, Calendar calendar, int index, float width)
    {
        var e = grid.AddChild("Dia " + index);
        // Integer division gives the row and the remainder the column: index 9 lands in column 2,
        // row 1, so its top is at 64.
        e.Rect.PlaceTopLeft(index % 7 * width, index / 7 * CalendarLook.CellHeight, width, CalendarLook.CellHeight);
        var hit = e.AddComponent<Image>();
        hit.Color = SKColors.Transparent;
        var button = e.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.FocusRingCornerRadius = 28;
        var dot = UiKit.Panel(e, "Bolazul", CalendarLook.Dot, 28);
        dot.Rect.Center(60, 60);
        // The dot takes no hits itself, so a tap on the chosen day still goes to the cell's
        // button.
        dot.GetComponent<Image>()!.RaycastTarget = false;
        var num = UiKit.Label(e, "Num", "", Theme.Body, FontWeight.SemiBold, SKColors.White, Alignment.MiddleCenter);
        num.Rect.Stretch();
        var cell = e.AddComponent<Calendar_dia>();
        cell.calendar = calendar;
        cell.bolazul = dot;
        cell.num = num;
        cell.button = button;
        // Starts hidden; Calendar_dia.Update shows it once the cell is selected.
        dot.SetActive(false);
        return cell;
    }
}
