using System.Numerics;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The activity dashboard's figures: the number of reports, the four daily averages, the sales funnel overall,
/// in person and remote with the conversion between its steps, and the monthly chart. A block missing from the
/// answer shows its card's empty state instead of stale figures.
/// </summary>
public sealed class LinkAtvGraph : Component
{
    /// <summary>The width of a funnel bar at the largest value of its funnel.</summary>
    public const float BarWidth = 515;
    public const float BarHeight = 40;

    public required Text qtd_respostas, media_ab, media_fe, media_pr, media_vd;

    public required Text geral_ab_marcada_txt, geral_ab_realizada_txt, geral_fe_marcado_txt, geral_fe_realizado_txt, geral_propostas_txt;
    public required GrowingBar geral_ab_marcada_bar, geral_ab_realzada_bar, geral_fe_marcado_bar, geral_fe_realzado_bar, geral_propostas_bar;
    public required Text geral_ABxFE, geral_FExPR;

    public required Text presencial_ab_realizada_txt, presencial_fe_realizado_txt, presencial_propostas_txt;
    public required GrowingBar presencial_ab_realzada_bar, presencial_fe_realzado_bar, presencial_propostas_bar;
    public required Text presencial_ABxFE, presencial_FExPR;

    public required Text digital_ab_realizada_txt, digital_fe_realizado_txt, digital_propostas_txt;
    public required GrowingBar digital_ab_realzada_bar, digital_fe_realzado_bar, digital_propostas_bar;
    public required Text digital_ABxFE, digital_FExPR;

    /// <summary>The "no figures" notes of the three funnel cards, shown when the answer lacks the block.</summary>
    public required Element geralVazio, presencialVazio, digitalVazio;

    public required GraficoBarras grafico;

    public void Render(ExLinkAtvGraph graph)
    {
        ArgumentNullException.ThrowIfNull(graph);
        qtd_respostas.Content = DashboardFormat.Reports(graph.qtd_respostas);
        media_ab.Content = DashboardFormat.Average(graph.abordagens_dia);
        media_fe.Content = DashboardFormat.Average(graph.fechamentos_dia);
        media_pr.Content = DashboardFormat.Average(graph.propostas_dia);
        media_vd.Content = DashboardFormat.Average(graph.visitas_dia);

        var g = graph.geral;
        geralVazio.SetActive(g == null);
        Funnel([
            (geral_ab_marcada_txt, geral_ab_marcada_bar, g?.ab_marcada),
            (geral_ab_realizada_txt, geral_ab_realzada_bar, g?.ab_realizada),
            (geral_fe_marcado_txt, geral_fe_marcado_bar, g?.fe_marcado),
            (geral_fe_realizado_txt, geral_fe_realzado_bar, g?.fe_realizado),
            (geral_propostas_txt, geral_propostas_bar, g?.propostas),
        ]);
        Rates(g, geral_ABxFE, geral_FExPR);

        Channel(graph.presencial, presencialVazio, presencial_ab_realizada_txt, presencial_ab_realzada_bar, presencial_fe_realizado_txt,
            presencial_fe_realzado_bar, presencial_propostas_txt, presencial_propostas_bar, presencial_ABxFE, presencial_FExPR);
        Channel(graph.digital, digitalVazio, digital_ab_realizada_txt, digital_ab_realzada_bar, digital_fe_realizado_txt,
            digital_fe_realzado_bar, digital_propostas_txt, digital_propostas_bar, digital_ABxFE, digital_FExPR);

        grafico.Render(graph.mensal);
    }

    /// <summary>The largest of <paramref name="nums"/>, never below 0.</summary>
    public static int Max(IEnumerable<int> nums)
    {
        ArgumentNullException.ThrowIfNull(nums);
        var max = 0;
        foreach (var n in nums) max = Math.Max(max, n);
        return max;
    }

    /// <summary>The width of a bar for <paramref name="value"/> in a funnel whose largest value is <paramref name="max"/>; none for a negative value.</summary>
    public static float Width(int value, int max) => max <= 0 || value <= 0 ? 0 : value * BarWidth / max;

    private static void Channel(ExLAGItem? item, Element empty, Text ab, GrowingBar abBar, Text fe, GrowingBar feBar, Text pr, GrowingBar prBar,
        Text abxfe, Text fexpr)
    {
        empty.SetActive(item == null);
        Funnel([(ab, abBar, item?.ab_realizada), (fe, feBar, item?.fe_realizado), (pr, prBar, item?.propostas)]);
        Rates(item, abxfe, fexpr);
    }

    private static void Funnel((Text Text, GrowingBar Bar, int? Value)[] steps)
    {
        var max = Max(steps.Select(s => s.Value ?? 0));
        foreach (var (text, bar, value) in steps)
        {
            // A negative count is shown as the server sent it, without a bar.
            text.Content = value is { } v ? DashboardFormat.Count(v) : "-";
            var width = Width(value ?? 0, max);
            bar.Element.SetActive(width > 0);
            if (width > 0) bar.GrowTo(new Vector2(width, BarHeight));
            else bar.SetNow(new Vector2(0, BarHeight));
        }
    }

    private static void Rates(ExLAGItem? item, Text abxfe, Text fexpr)
    {
        abxfe.Content = item == null ? "-" : DashboardFormat.Rate(item.fe_realizado, item.ab_realizada);
        fexpr.Content = item == null ? "-" : DashboardFormat.Rate(item.propostas, item.fe_realizado);
    }
}
