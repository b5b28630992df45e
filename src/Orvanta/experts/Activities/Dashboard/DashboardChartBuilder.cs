/*
 * Creates the chart card and wires its twelve bar slots to one GraficoBarras. Build lays out the
 * card from top to bottom, with Axis and Slot filling the plot, then puts the chart component on
 * the plot and gives every bar its reference to it. The bars end in their reset state, so the card
 * shows no month until the chart fills it. Vertical positions derive from the constants below,
 * which Barras also uses to place its values.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>
/// Lays out the monthly chart card: the selected month's value and name, a value axis with its grid, twelve
/// bars with their values above and their months below, the note of months left out and the empty state.
/// </summary>
internal static class DashboardChartBuilder
{
    public const int Bars = 12;
    public const float PlotTop = 208;
    public const float AxisWidth = 64;
    /// <summary>Room under the baseline for the month labels, inside each bar's slot.</summary>
    public const float Foot = 40;
    /// <summary>
    /// Holds the value above a bar of full height: the gap of 4 that Barras adds plus the label's
    /// height of 26 makes 30, which fits in 32.
    /// </summary>
    public const float ValueRoom = 32;
    /// <summary>
    /// From top to bottom a slot is the value's room, the tallest bar and the month's foot; the
    /// card's height and the note under the plot follow from it.
    /// </summary>
    public const float SlotHeight = ValueRoom + GraficoBarras.MaxBarHeight + Foot;

    public static GraficoBarras Build(Element content, DashboardTint tint)
    {
        var card = DashboardCards.Card(content, "Mensal", PlotTop + SlotHeight + 84);
        DashboardCards.Title(card, "Evolução mensal", tint);
        var value = Figure(card, "mediaValor", 80, 64, Inset, Inset, Theme.Title, Theme.Ink);
        value.RichText = false;
        var month = Caption(card, "mediaMes", "", 146, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Caption);
        month.RichText = false;

        var plot = Box(card, "Grafico", Inset, PlotTop, Inner, SlotHeight);
        var axis = Axis(plot);
        // The width left of the axis is shared equally, so a change of Bars narrows or widens the
        // slots without moving the axis.
        var slotWidth = (Inner - AxisWidth) / Bars;
        for (var i = 0; i < Bars; i++) Slot(plot, i, AxisWidth + i * slotWidth, slotWidth, tint);

        var hidden = Caption(card, "Escondidos", "", PlotTop + SlotHeight + 16, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold,
            Alignment.MiddleRight, Theme.Small);
        hidden.RichText = false;
        hidden.Element.SetActive(false);
        var empty = DashboardCards.Empty(card, "Nenhum mês com registros para este filtro", PlotTop + 40, 140);

        // The component sits on the plot, inside the card, because DashboardFiguresBuilder reaches
        // the card through the chart's parent.
        var chart = plot.AddComponent(new GraficoBarras { mediaValor = value, mediaMes = month, escondidos = hidden, vazio = empty, eixo = axis });
        // The slots exist before the chart does, so their gb is filled in afterwards. It must be
        // set before a bar shows a month, since Click calls through it.
        foreach (var b in plot.GetComponentsInChildren<Barras>(true)) b.gb = chart;
        chart.Prepare();
        // Reset sets each index to -1, which makes taps do nothing until Show assigns an entry.
        foreach (var b in chart.barras) b.Reset();
        return chart;
    }

    /// <summary>The grid lines at the top, the middle and the base of the bars, labelled at the left.</summary>
    private static Text[] Axis(Element plot)
    {
        var labels = new Text[3];
        for (var i = 0; i < 3; i++)
        {
            // Runs downwards: i = 0 is the top of the tallest bar, i = 1 half its height and i = 2
            // the baseline, so the returned labels go from the highest value to the lowest. The
            // line, 2 thick, and the label, 28 high, are both centred on y.
            var y = ValueRoom + GraficoBarras.MaxBarHeight * i / 2;
            var line = UiKit.Panel(plot, "Linha " + i, i == 2 ? Theme.FieldBorder : Theme.Divider);
            line.Rect.PlaceTopLeft(AxisWidth - 8, y - 1, Inner - AxisWidth + 8, 2);
            line.GetComponent<Image>()!.RaycastTarget = false;
            labels[i] = UiKit.Label(plot, "Eixo " + i, "0", Theme.Small - 3, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleRight);
            labels[i].Wrap = false;
            labels[i].AutoShrink = true;
            labels[i].MinFontSize = 12;
            labels[i].RichText = false;
            labels[i].Rect.PlaceTopLeft(0, y - 14, AxisWidth - 14, 28);
        }
        return labels;
    }

    private static void Slot(Element plot, int i, float x, float width, DashboardTint tint)
    {
        // The transparent panel takes the taps over the whole slot, so a month with a short bar or
        // none can still be tapped; the picture itself ignores them.
        var slot = UiKit.Panel(plot, "Barra " + (i + 1), SKColors.Transparent);
        slot.Rect.PlaceTopLeft(x, 0, width, SlotHeight);
        var button = slot.AddComponent<Button>();
        button.FocusRing = false;

        var bar = UiKit.Panel(slot, "Barra", Theme.Blue, 8);
        // Anchor and pivot at the bottom centre make a change of height extend the bar upwards
        // from Foot, keeping its base on the baseline.
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new(0.5f, 0);
        bar.Rect.Pivot = new(0.5f, 0);
        bar.Rect.AnchoredPosition = new(0, Foot);
        bar.Rect.SizeDelta = new(GraficoBarras.BarWidth, 0);
        var picture = bar.GetComponent<Image>()!;
        picture.RaycastTarget = false;
        picture.RoundedCorners = Corners.Top;
        tint.fills.Add(picture);
        var grow = bar.AddComponent<GrowingBar>();

        var value = UiKit.Label(slot, "Valor", "", Theme.Small - 4, FontWeight.SemiBold, Theme.InkSoft, Alignment.MiddleCenter);
        value.Wrap = false;
        value.AutoShrink = true;
        value.MinFontSize = 11;
        value.RichText = false;
        // Anchored like the bar, because Barras.Update sets its height from the slot's bottom: a
        // bar 100 tall puts it at 40 + 100 + 4 = 144.
        value.Rect.AnchorMin = value.Rect.AnchorMax = new(0.5f, 0);
        value.Rect.Pivot = new(0.5f, 0);
        value.Rect.SizeDelta = new(width + 4, 26);

        var month = UiKit.Label(slot, "Mes", "", Theme.Small - 2, FontWeight.SemiBold, GraficoBarras.LabelIdle, Alignment.MiddleCenter);
        month.Wrap = false;
        month.RichText = false;
        month.Rect.BottomBand(0, Foot - 4);

        var barras = slot.AddComponent(new Barras { barra = grow, picture = picture, mes = month, valor = value });
        button.OnClick += barras.Click;
    }
}
