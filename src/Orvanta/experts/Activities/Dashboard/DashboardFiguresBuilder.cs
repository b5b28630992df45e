/*
 * Builds the summary card and the three funnel cards, then gathers their texts, bars and notes
 * into one LinkAtvGraph placed on the content. Summary and FunnelCard return their pieces in
 * arrays, and Build assigns them to named fields by position. The chart is built beforehand and
 * passed in; its card is moved below the others here. The tint collects the fills and accent texts
 * along the way, so that they can be coloured together.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>Lays out the figures of the dashboard: the reports and daily averages card and the three funnel cards.</summary>
internal static class DashboardFiguresBuilder
{
    /// <summary>
    /// The pieces of one funnel card. Values and Bars run in parallel, one entry per step, in the
    /// order of the steps given to FunnelCard.
    /// </summary>
    private sealed record Funnel(Text[] Values, GrowingBar[] Bars, Text AbFe, Text FePr, Element Empty);

    public static LinkAtvGraph Build(Element content, GraficoBarras chart, DashboardTint tint)
    {
        var (reports, averages) = Summary(content, tint);
        // The order of these five steps is a contract with the geral indexes 0 to 4 below; insert
        // or move a step in both places.
        var geral = FunnelCard(content, "Geral", "Funil de vendas · Geral",
            ["Abordagens marcadas", "Abordagens realizadas", "Fechamentos marcados", "Fechamentos realizados", "Propostas"], tint);
        // The presencial and digital funnels have no "marcadas" steps, so their index 0 is the
        // approaches carried out, which is index 1 in the general funnel.
        var presencial = FunnelCard(content, "Presencial", "Funil presencial",
            ["Abordagens realizadas", "Fechamentos realizados", "Propostas"], tint);
        var digital = FunnelCard(content, "Digital", "Funil digital",
            ["Abordagens realizadas", "Fechamentos realizados", "Propostas"], tint);
        // The chart's card was added to the column before these cards existed, so it is sent to
        // the end to appear under the funnels. The chart sits on the plot, hence the step up to
        // its parent.
        chart.Element.Parent!.SetAsLastSibling();

        return content.AddComponent(new LinkAtvGraph
        {
            qtd_respostas = reports,
            media_ab = averages[0],
            media_fe = averages[1],
            media_pr = averages[2],
            media_vd = averages[3],
            geral_ab_marcada_txt = geral.Values[0],
            geral_ab_realizada_txt = geral.Values[1],
            geral_fe_marcado_txt = geral.Values[2],
            geral_fe_realizado_txt = geral.Values[3],
            geral_propostas_txt = geral.Values[4],
            geral_ab_marcada_bar = geral.Bars[0],
            geral_ab_realzada_bar = geral.Bars[1],
            geral_fe_marcado_bar = geral.Bars[2],
            geral_fe_realzado_bar = geral.Bars[3],
            geral_propostas_bar = geral.Bars[4],
            geral_ABxFE = geral.AbFe,
            geral_FExPR = geral.FePr,
            presencial_ab_realizada_txt = presencial.Values[0],
            presencial_fe_realizado_txt = presencial.Values[1],
            presencial_propostas_txt = presencial.Values[2],
            presencial_ab_realzada_bar = presencial.Bars[0],
            presencial_fe_realzado_bar = presencial.Bars[1],
            presencial_propostas_bar = presencial.Bars[2],
            presencial_ABxFE = presencial.AbFe,
            presencial_FExPR = presencial.FePr,
            digital_ab_realizada_txt = digital.Values[0],
            digital_fe_realizado_txt = digital.Values[1],
            digital_propostas_txt = digital.Values[2],
            digital_ab_realzada_bar = digital.Bars[0],
            digital_fe_realzado_bar = digital.Bars[1],
            digital_propostas_bar = digital.Bars[2],
            digital_ABxFE = digital.AbFe,
            digital_FExPR = digital.FePr,
            geralVazio = geral.Empty,
            presencialVazio = presencial.Empty,
            digitalVazio = digital.Empty,
            grafico = chart,
        });
    }

    /// <summary>
    /// Returns the total and the four daily averages; the averages keep the order of the names
    /// array, on which Build's indexes 0 to 3 rely.
    /// </summary>
    private static (Text Reports, Text[] Averages) Summary(Element content, DashboardTint tint)
    {
        var card = DashboardCards.Card(content, "Resumo", 336);
        DashboardCards.Title(card, "Relatórios enviados", tint);
        var reports = Figure(card, "qtd_respostas", 76, 72, Inset, Inset, Theme.Display - 4, Theme.Ink);
        reports.RichText = false;
        tint.accentTexts.Add(reports);

        string[] labels = ["Abordagens", "Fechamentos", "Propostas", "Visitas"];
        string[] names = ["media_ab", "media_fe", "media_pr", "media_vd"];
        const float gap = 14;
        // Four tiles with three gaps between them fill the inner width exactly, so the last tile
        // ends at the card's right inset.
        var width = (Inner - 3 * gap) / 4;
        var values = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var tile = UiKit.Panel(card, names[i], Theme.Background, 20);
            tile.Rect.PlaceTopLeft(Inset + i * (width + gap), 172, width, 132);
            tile.GetComponent<Image>()!.RaycastTarget = false;
            var label = Caption(tile, "Label", labels[i], 14, 14, 10, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Small - 2);
            // The tiles are narrow, so a long label such as "Fechamentos" may shrink, down to a
            // size of 14.
            label.AutoShrink = true;
            label.MinFontSize = 14;
            values[i] = Figure(tile, "Valor", 44, 48, 14, 10, Theme.Heading - 2, Theme.Ink);
            values[i].RichText = false;
            Caption(tile, "Dia", "por dia", 94, 14, 10, Theme.InkSoft, FontWeight.Regular, size: Theme.Small - 2);
        }
        return (reports, values);
    }

    /// <summary>
    /// Makes a card whose height follows from its number of steps, so a new step needs no change of
    /// layout here.
    /// </summary>
    private static Funnel FunnelCard(Element content, string name, string title, string[] steps, DashboardTint tint)
    {
        // Five steps give 96 + 5 * 84 + 12 = 528 and a card of 528 + 104 + 36 = 668; three steps
        // give 360 and 500.
        var ratesTop = DashboardCards.RowTop + steps.Length * DashboardCards.RowPitch + 12;
        var card = DashboardCards.Card(content, name, ratesTop + DashboardCards.RateHeight + 36);
        DashboardCards.Title(card, title, tint);
        var values = new Text[steps.Length];
        var bars = new GrowingBar[steps.Length];
        for (var i = 0; i < steps.Length; i++)
            (values[i], bars[i]) = DashboardCards.Row(card, "Etapa " + (i + 1), steps[i], DashboardCards.RowTop + i * DashboardCards.RowPitch, tint);
        var (abfe, fepr) = DashboardCards.Rates(card, ratesTop, tint);
        // The note spans the rows and the rate tiles with 8 to spare above and below, leaving the
        // title visible. With five steps it runs from 88 to 640, while the tiles end at 632. It is
        // added last so that it lies over them.
        var empty = DashboardCards.Empty(card, "Sem dados do funil para este filtro", DashboardCards.RowTop - 8,
            ratesTop + DashboardCards.RateHeight - DashboardCards.RowTop + 16);
        return new Funnel(values, bars, abfe, fepr, empty);
    }
}
