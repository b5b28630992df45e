/*
 * Turns a statement entry into the texts, colours, needle angles and visibility of a panel the
 * factory has built. SetView drives it: it settles the year, has FillYearLayout set the ranking
 * breakpoints, runs a filler per group of figures, and reports the view to the database.
 * FillYearLayout must come before FillRanking, which reads those breakpoints. The text templates
 * are kept in holder fields, so a panel can be filled again with another entry.
 */
using System.Numerics;
using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementFormat;

namespace Orvanta;

public sealed partial class ExtratoView
{
    /// <summary>
    /// Compared strictly: a period of 31/12/2018 at midnight gets no asterisk, 01/01/2019 does.
    /// </summary>
    private static readonly DateTime AcceleratorMarkAfter = new(2018, 12, 31);
    private static readonly DateTime NewCommissionFrom = new(2020, 2, 20);

    /// <summary>
    /// Fills the panel from entry 0 of the brokerage's statement, records the view event and tells the
    /// server the statement was seen. An empty statement fills nothing.
    /// </summary>
    public void SetView(ExtratoData extrato)
    {
        // Returning here also skips the view event and the access log, so an empty statement is
        // not reported as seen.
        if (extrato.entries.Count == 0) return;
        var e = extrato.entries[0];
        var year = e.period?.Year ?? e.year; // a statement without its date is laid out by its programme year
        var db = Database.Instance(App);
        var user = db?.userData?.user;

        if (verbaZu != null) verbaZu.Content = BudgetTitle(year);
        FillYearLayout(e, year);
        scrollView?.ScrollToTop();
        // With no database or user the test fails and both controls stay as they are, while the
        // figures are still filled. Nothing here shows them again once hidden.
        if (user?.role_id == 1)
        {
            header?.SetActive(false);
            botaoWhatsapp?.Element.SetActive(false);
        }

        corretoraName?.Content = e.name ?? "";
        periodo?.Content = Period(e.period);
        acumuladoAte?.Content = Accumulated(e.period);
        // Copies the text written just above, so the order matters; a panel without acumuladoAte
        // gets an empty text here.
        acumuladoAte2?.Content = acumuladoAte?.Content ?? "";
        FillGoal(e);
        FillBilling(e);
        FillRanking(e);
        FillDials(e);
        FillAccelerators(e);
        FillSmallCompanyLife(e);
        FillCommissionAndBudget(e);

        if (faturamentoAnoPassado != null) faturamentoAnoPassado.Content = Grouped(e.last_yr_fat);
        // Counts back from the entry's programme year, not from the period's: 2020 gives
        // "Referente a Dez/2019".
        if (referenteAnoPassado != null) referenteAnoPassado.Content = "Referente a Dez/" + (e.year - 1);

        var group = user?.group_zu;
        // A user without a group, or no user, is counted as an admin view; otherwise the group is
        // appended to the event key. The event carries the entry's id, while the access log below
        // carries the statement's.
        db?.SendAnalytics(string.IsNullOrEmpty(group) ? AnalyticsKeys.AdminViewedStatement : AnalyticsKeys.BrokerageViewedStatement + group,
            e.id.ToString(System.Globalization.CultureInfo.InvariantCulture));

        if (utilizado != null) utilizado.Content = CardState(e.extras_cartoes);
        // A panel with only the old block keeps it as it is, whatever the date.
        if (oldComiss != null && newComiss != null)
        {
            // A missing date counts as the old rule. 19/02/2020 shows the old block and 20/02/2020
            // the new one; the blocks overlap, so exactly one is switched on.
            var old = (e.period ?? DateTime.MinValue) < NewCommissionFrom;
            oldComiss?.SetActive(old);
            newComiss?.SetActive(!old);
        }
        FillAwards(e);
        db?.Log(Callback, extrato.id);
    }

    private void FillYearLayout(Extract e, int year)
    {
        var shows = StatementGeometry.Shows2018And2019(year);
        foreach (var element in toHide2020) element.SetActive(shows);
        (point_min, point_max) = StatementGeometry.RankingPoints(year);
        // When there is no label for this year and package, the text set by the builder stays.
        if (typeModelo != null && ModelLabel(year, e.comissao_extra_pacote) is { } label) typeModelo.Content = label;
        if (points.Count == 2)
        {
            points[0].Content = point_min + "°";
            points[1].Content = point_max + "°";
        }
    }

    private void FillGoal(Extract e)
    {
        valorAtual?.Content = Grouped(e.novas_producao);
        metaAtual?.Content = "OBJETIVO: " + Grouped(e.novas_meta);
        faltam?.Content = Remainder(e.novas_producao, e.novas_meta);
        var q = StatementGeometry.Ratio(e.novas_producao, e.novas_meta);
        porcentagemAtual?.Content = q is { } ratio ? Percent(ratio) : Missing;
        // Without a ratio the progress is null: the percentage reads as missing, the bar has width
        // 0, and the comparison with 100 below is false, so the below-goal flag is hidden too.
        var o = q is { } r ? StatementGeometry.Progress(r) : (int?)null;
        progressBar?.SizeDelta = new Vector2(o is { } p ? StatementGeometry.BarWidth(p) : 0, StatementGeometry.BarHeight);
        pBarRed?.SetActive(o < 100);
    }

    private void FillBilling(Extract e)
    {
        valorCorrent?.Content = Grouped(e.faturamento_atual);
        crecimentoCorrent?.Content = Growth(e.faturamento_crescimento);
        // Null means there is no usable growth figure: the arrow is hidden and the text turns
        // grey. Zero counts as growth, with the up arrow and the good colour.
        var growth = GrowthValue(e.faturamento_crescimento);
        crescimentoSeta?.Element.SetActive(growth != null);
        if (growth is { } g)
        {
            crescimentoSeta?.Icon = g >= 0 ? crescimentoUP : crescimentoDown;
            crecimentoCorrent?.Color = g >= 0 ? StatementPalette.GoodInk : StatementPalette.BadInk;
        }
        else crecimentoCorrent?.Color = Theme.InkSoft;
    }

    private void FillRanking(Extract e)
    {
        if (rankingPosition != null)
        {
            // The marker's place depends on the breakpoints of the statement's year as well as on
            // the entry's rank and maximum.
            var x = StatementGeometry.RankingX(e.ranking_geral, point_min, point_max, e.max);
            rankingPosition?.AnchoredPosition = new Vector2(x, StatementGeometry.RankingY);
        }
        if (rankValue != null) rankValue.Content = Plain(e.ranking_geral) + "°";
    }

    private void FillDials(Extract e)
    {
        renovacaoPorcentagem?.Content = Plain(e.renovacao_porcentagem) + "%";
        SetDial(renovacaoMarker, renovacaoArc, e.renovacao_porcentagem);
        // The second dial shows the sum of the two rates printed separately below: 30 and 25 put
        // it at 55.
        var s = e.sinistro_porcentagem_comissao + e.sinistro_porcentagem_sinistro;
        sinistroComissaoPorcentagem?.Content = RoundedRate(s);
        SetDial(sinistroComissaoMarker, sinistroComissaoArc, s);
        if (renovacaoInfo != null)
        {
            // The first fill overwrites the placeholders, so the template is saved before that.
            // Without it, a second entry would find no {0} to replace and the first entry's
            // numbers would stay.
            if (xxxHolder == "") xxxHolder = renovacaoInfo.Content;
            renovacaoInfo?.Content = Fill(xxxHolder, Plain(e.renovacao_contas), Grouped(e.renovacao_valor_contas), e.renovacao_date);
        }
        sinistroPorc?.Content = Plain(e.sinistro_porcentagem_sinistro) + "%";
        comissaoPorc?.Content = Plain(e.sinistro_porcentagem_comissao) + "%";
    }

    /// <summary>
    /// Moves a dial's needle and arc together from one percentage, so they cannot disagree; either
    /// may be absent.
    /// </summary>
    private static void SetDial(RectTransform? needle, Image? arc, float percent)
    {
        // Dial angles are negative, so the sign is flipped for the fill: -90 gives 0.25 of the
        // circle, and the dial's end at -172 gives about 0.478.
        var angle = StatementGeometry.DialAngle(percent);
        needle?.Rotation = angle;
        // The arc runs clockwise from the left end of the dial to the needle's tip.
        if (arc != null) arc.FillAmount = -angle / 360f;
    }

    private void FillAccelerators(Extract e)
    {
        // A missing period compares as false, so it gives no asterisk and the note explaining it
        // is hidden.
        var mark = e.period > AcceleratorMarkAfter ? "*" : "";
        acceleratorNote?.SetActive(mark != "");
        if (dentalInfo != null)
        {
            // Saved once for the same reason as the renewal template, as is the life text below.
            if (dentalHolder == "") dentalHolder = dentalInfo.Content;
            dentalInfo?.Content = Fill(dentalHolder, Plain(e.acelera_apolices), Plain(e.acelera_vidas));
            if (dentalValeu != null) dentalValeu.Content = Money(e.acelera_valor_pago) + mark;
        }
        if (vidaInfo != null)
        {
            if (vidaHolder == "") vidaHolder = vidaInfo.Content;
            vidaInfo?.Content = Fill(vidaHolder, Plain(e.vg_apolices), Plain(e.vg_vidas));
            if (vidaValeu != null) vidaValeu.Content = Money(e.vg_valor_pago) + mark;
        }
    }

    private void FillSmallCompanyLife(Extract e)
    {
        if (pmeVida == null) return;
        // Either figure is enough to show the block; the one that is absent is then written as
        // missing. With neither, block and spacer are both hidden so that no gap remains.
        var shown = e.qte_pme.HasValue || e.vlr_pme.HasValue;
        pmeVida.SetActive(shown);
        pmeVidaSpacer?.SetActive(shown);
        if (!shown) return;
        // The paths must match the element names used where the block is built; if one is not
        // found, that text is skipped silently.
        if (pmeVida.Find("Quantity Area/Value Text")?.GetComponent<Text>() is { } quantity)
            quantity.Content = e.qte_pme is { } q ? Grouped(q) : Missing;
        if (pmeVida.Find("Value Area/Value Text")?.GetComponent<Text>() is { } value)
            value.Content = "R$ " + (e.vlr_pme is { } v ? TwoDecimals(v) : Missing);
    }

    private void FillCommissionAndBudget(Extract e)
    {
        if (exclusivosApolices != null) exclusivosApolices.Content = Plain(e.adicionais_apolices);
        if (exclusivosBeneficios != null) exclusivosBeneficios.Content = Plain(e.adicionais_beneficiados);
        if (ComissaoExtraPorc != null) ComissaoExtraPorc.Content = Money(e.comissao_extra_atual);
        if (ComissaoExtraExtimado != null) ComissaoExtraExtimado.Content = Money(e.comissao_valor_estimado);
        // The same production figure that FillGoal shows against the goal.
        if (valorVendasNovas != null) valorVendasNovas.Content = Money(e.novas_producao);
        // verbaTotal stands for the whole budget card, so its absence ends the method; anything
        // unrelated to the budget has to go above this line.
        if (verbaTotal == null) return;
        verbaTotal?.Content = "VERBA TOTAL: R$ " + Grouped(e.extras_verba);
        if (verbaUtilizada != null) verbaUtilizada.Content = Money(e.extras_verba_util);
        if (verbaSaldo != null) verbaSaldo.Content = Money(e.extras_verba_saldo);
    }

    private void FillAwards(Extract e)
    {
        var p = premiacao;
        if (p.Tela == null) return;
        // One ranking above zero is enough to show the awards; the other is still written, even as
        // "0º".
        var shown = e.ranking_vn > 0 || e.ranking_fat > 0;
        p.Tela.SetActive(shown);
        if (!shown) return;
        // Matched exactly, including case; any other value hides both best-ranking marks.
        p.VN_img_rnk?.SetActive(e.melhor_ranking == "Vendas");
        p.FAT_img_rnk?.SetActive(e.melhor_ranking == "Faturamento");
        p.VN_img_dif?.SetActive(e.dif_vn_prm > 0);
        p.FAT_img_dif?.SetActive(e.dif_fat_prm > 0);
        if (p.VN_rnk != null) p.VN_rnk.Content = e.ranking_vn + "º";
        if (p.FAT_rnk != null) p.FAT_rnk.Content = e.ranking_fat + "º";
        if (p.VN_dif != null) p.VN_dif.Content = Money(e.dif_vn_prm);
        if (p.FAT_dif != null) p.FAT_dif.Content = Money(e.dif_fat_prm);
    }
}
