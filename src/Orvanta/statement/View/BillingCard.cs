/*
 * Lays out the billing card and hands its changing parts to the view: the amount, the growth arrow
 * and rate, and on some layouts last year's figure. The texts start empty or as placeholders;
 * SetView and FillBilling write them once an entry arrives.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using SkiaSharp;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>Billing so far with its growth arrow, and last year's billing on the panels that carry it.</summary>
internal static class BillingCard
{
    public static void Build(Element content, ExtratoView view, VariantLayout layout)
    {
        var p = layout.Palette;
        // The last-year part needs 120 units more (352 against 232); it starts at the divider at
        // 212.
        var card = Card(content, "BillingCard", layout.LastYear ? 352 : 232);
        CardTitle(card, "FATURAMENTO", p);
        view.acumuladoAte2 = Caption(card, "AcumuladoAte2", "", 76);
        Caption(card, "Currency", "R$", 128, Inset, Inset, Theme.InkSoft, FontWeight.SemiBold, size: Theme.Body)
            .Rect.TopBand(126, 44, Inset, Inset);
        view.valorCorrent = Figure(card, "ValorCorrent", 108, 76, Inset + 48, 250, Theme.Title + 4);

        // Growth: the arrow and the rate, in a column on the right.
        view.crescimentoUP = StatementIcons.GrowthUp;
        // Both arrows are kept on the view because FillBilling swaps the icon by the sign of the
        // growth.
        view.crescimentoDown = StatementIcons.GrowthDown;
        view.crescimentoSeta = Icon(card, "CrescimentoSeta", StatementIcons.GrowthUp, SKColors.White, CardWidth - Inset - 220, 112, 48);
        // The rate starts 56 units right of the arrow (220 - 164), which clears the arrow's 48.
        view.crecimentoCorrent = Figure(card, "CrecimentoCorrent", 104, 60, CardWidth - Inset - 164, Inset, Theme.Heading,
            StatementPalette.GoodInk);
        Caption(card, "CrescimentoLabel", "crescimento", 76, CardWidth - Inset - 220, Inset);

        // Returning here leaves the two last-year texts null on the view, and SetView then skips
        // them.
        if (!layout.LastYear) return;
        Divider(card, 212);
        view.referenteAnoPassado = Caption(card, "ReferenteAnoPassado", "", 236);
        Caption(card, "AnoPassadoLabel", "faturamento do ano anterior", 236, Inset, Inset, alignment: Alignment.MiddleRight);
        Caption(card, "AnoPassadoCurrency", "R$", 280, Inset, Inset, Theme.InkSoft, size: Theme.Caption).Rect.TopBand(284, 36, Inset, Inset);
        view.faturamentoAnoPassado = Figure(card, "FaturamentoAnoPassado", 272, 56, Inset + 40, Inset, Theme.Heading);
    }
}
