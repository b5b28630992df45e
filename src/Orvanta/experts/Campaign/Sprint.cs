using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The Sprint panel: three sprints of 3, 6 and 8 months, each with its month strip, its bar of paid and
/// active policies, its assessment date and its proposals, and the loss of filed proposals on a scale.
/// </summary>
public sealed class Sprint : Component
{
    public int Mes, Mes6, Mes8;
    public int Apolices_Pagas, Apolices6_Pagas, Apolices8_Pagas;
    public float Porcentagem_Perda;

    public required Text Data, Data2;
    public required Text Mes_text, Mes6_text, Mes8_text;
    public required Image[] Bars, Bars6, Bars8;
    public required Text Month_Bar_text, Apolices6_Pagas_Texto, Apolices8_Pagas_Texto;
    public required RectTransform Bar, Bar6, Bar8;
    public required Text Apuracao, Data6_Apuracao, Data_Apuracao;
    public required Text Propostas_Analise, Propostas6_Analise, Propostas8_Analise;
    public required Text Propostas_Emitidas, Propostas6_Emitidas, Propostas8_Emitidas;
    public required Text porcento;
    public required Image Perda_Porcentagem;

    /// <summary>The Sprint 3 and Sprint 6 sections, shown only while their assessment is still ahead.</summary>
    public required Element sprint3, sprint6;

    /// <summary>The sections in their order, the loss scale below them and the card they stack in.</summary>
    public required Element[] Sections;
    public required Element LossBox;
    public required RectTransform Card;

    public static Sprint Build(Element parent) => SprintBuilder.Build(parent);

    /// <summary>Whether a statement has a Sprint panel: its Sprint 8 assessment is present and not yet past.</summary>
    public static bool Applies(ExpertExtrato e, DateTimeOffset now) => Ahead(e.sprint_data_apuracao_sprint_8, now);

    /// <summary>Copies a statement's Sprint figures into the panel and draws it.</summary>
    public void Fill(ExpertExtrato e)
    {
        var now = App.Time.GetLocalNow();
        sprint3.SetActive(Ahead(e.sprint_data_apuracao_sprint_3, now));
        sprint6.SetActive(Ahead(e.sprint_data_apuracao_sprint_6, now));
        Data.Content = Data2.Content = CampaignFormat.Date(e.period);
        Mes = Math.Min(e.mes_atual, 3);
        Mes6 = Math.Min(e.mes_atual, 6);
        Mes8 = Math.Min(e.mes_atual, 8);
        Apolices_Pagas = e.sprint_apolices_pagas_e_ativas_sprint_3 ?? 0;
        Apolices6_Pagas = e.sprint_apolices_pagas_e_ativas_sprint_6 ?? 0;
        Apolices8_Pagas = e.sprint_apolices_pagas_e_ativas_sprint_8 ?? 0;
        Apuracao.Content = CampaignFormat.Date(e.sprint_data_apuracao_sprint_3);
        Data6_Apuracao.Content = CampaignFormat.Date(e.sprint_data_apuracao_sprint_6);
        Data_Apuracao.Content = CampaignFormat.Date(e.sprint_data_apuracao_sprint_8);
        Propostas_Analise.Content = CampaignFormat.Whole(e.sprint_propostas_em_analise_sprint_3 ?? 0);
        Propostas6_Analise.Content = CampaignFormat.Whole(e.sprint_propostas_em_analise_sprint_6 ?? 0);
        Propostas8_Analise.Content = CampaignFormat.Whole(e.sprint_propostas_em_analise_sprint_8 ?? 0);
        Propostas_Emitidas.Content = CampaignFormat.Whole(e.sprint_propostas_emitidas_sem_pagamento_sprint_3 ?? 0);
        Propostas6_Emitidas.Content = CampaignFormat.Whole(e.sprint_propostas_emitidas_sem_pagamento_sprint_6 ?? 0);
        Propostas8_Emitidas.Content = CampaignFormat.Whole(e.sprint_propostas_emitidas_sem_pagamento_sprint_8 ?? 0);
        Porcentagem_Perda = e.sprint_ppp ?? 0;
        Show();
    }

    /// <summary>Stacks the shown sections from the top and fits the card's height to them.</summary>
    internal void Restack()
    {
        var y = SprintBuilder.FirstSection;
        foreach (var section in Sections)
        {
            if (!section.ActiveSelf) continue;
            section.Rect.AnchoredPosition = new(section.Rect.AnchoredPosition.X, -y);
            y += SprintBuilder.SectionPitch;
        }
        LossBox.Rect.AnchoredPosition = new(LossBox.Rect.AnchoredPosition.X, -y);
        Card.SizeDelta = new(Card.SizeDelta.X, y + SprintBuilder.LossHeight);
    }

    /// <summary>Draws the strips, bars and the loss scale from the panel's figures.</summary>
    public void Show()
    {
        Restack();
        DrawSprint(Mes, 3, Mes_text, Bars, Apolices_Pagas, CampaignGeometry.Sprint3BarTop, Month_Bar_text, Bar);
        DrawSprint(Mes6, 6, Mes6_text, Bars6, Apolices6_Pagas, CampaignGeometry.LongSprintBarTop, Apolices6_Pagas_Texto, Bar6);
        DrawSprint(Mes8, 8, Mes8_text, Bars8, Apolices8_Pagas, CampaignGeometry.LongSprintBarTop, Apolices8_Pagas_Texto, Bar8);

        var bad = CampaignGeometry.LossIsBad(Porcentagem_Perda);
        porcento.Content = CampaignFormat.Percent(Porcentagem_Perda);
        porcento.Color = CampaignPalette.StatusInk(bad);
        CampaignKit.PlaceMarker(Perda_Porcentagem, CampaignGeometry.LossFraction(Porcentagem_Perda, CampaignGeometry.SprintLossTop), bad);
    }

    private static void DrawSprint(int months, int length, Text monthText, Image[] cells, int policies, int top, Text policyText, RectTransform bar)
    {
        var shown = Math.Max(months, 0);
        monthText.Content = "Mês " + CampaignFormat.Whole(shown) + " de " + length;
        for (var i = 0; i < cells.Length; i++)
            cells[i].Color = CampaignGeometry.MonthDone(i, shown) ? CampaignPalette.MonthDone : CampaignPalette.MonthToCome;
        policyText.Content = CampaignFormat.Whole(policies);
        CampaignKit.SetFraction(bar, CampaignGeometry.BarFraction(policies, top));
    }

    internal static bool Ahead(DateTime? date, DateTimeOffset now)
    {
        if (date is not { } d || d.Date == DateTime.MinValue.Date) return false;
        var moment = d.Kind == DateTimeKind.Utc ? new DateTimeOffset(d) : new DateTimeOffset(d, now.Offset);
        return moment >= now;
    }
}
