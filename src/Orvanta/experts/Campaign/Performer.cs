using Orvanta.Data;
using Orvanta.Platform.Core;
using Orvanta.Platform.Widgets;

namespace Orvanta;

/// <summary>
/// The Top Performer panel: the consecutive weeks and the persistence as round gauges, the week's proposal
/// marks (four under compensation, else three), the milestones at weeks 12, 36, 48 and 96, the frozen weeks
/// of each band with the weeks still freezable, and the loss of filed proposals on its scale.
/// </summary>
public sealed class Performer : Component
{
    public float Semana;
    public float Elegibilidade;
    public float Protocolada_Perdida;
    public bool Compensacao;
    public int Propostas_Semana;
    public int Congelamento_12_36, Congelamento_36_48, Congelamento_48_96;

    public required Text Data, Data2;
    public required Circle_follow_Semana Semana_Value;
    public required Circle_follow Elegibilidade_Value;
    public required Text Protocolada_Perdida_text;
    public required Image Protocolada_Perdida_Barra;
    public required Text Propostas_Semana_Text;
    public required Image[] riscos3, riscos4;
    public required Element riscos3_cont, riscos4_cont;
    public required Element Compensacao_Aviso;
    public Image[] riscos = [];
    public required Image[] Item_12_36, Item_36_48, Item_48_96;

    /// <summary>The milestone elements of weeks 12, 36, 48 and 96: a disc and its label each.</summary>
    public required Image[] Color_12, Color_36, Color_48, Color_96;
    public required Text[] Color_12_Text, Color_36_Text, Color_48_Text, Color_96_Text;

    public required Text[] Semanas_a_congelar;

    public static Performer Build(Element parent) => PerformerBuilder.Build(parent);

    /// <summary>Whether a statement has a Top Performer panel: it carries a persistence for the campaign.</summary>
    public static bool Applies(ExpertExtrato e) => e.top_performer_persistencia is not null;

    /// <summary>Copies a statement's Top Performer figures into the panel and draws it.</summary>
    public void Fill(ExpertExtrato e)
    {
        Data.Content = Data2.Content = CampaignFormat.Date(e.period);
        Semana = e.top_performer_qtd_semana_consecutivas ?? 0;
        Elegibilidade = e.top_performer_persistencia ?? 0;
        Protocolada_Perdida = e.top_performer_ppp ?? 0;
        Compensacao = e.top_performer_compensar ?? false;
        Propostas_Semana = e.top_performer_propostas_semana ?? 0;
        Congelamento_12_36 = e.top_performer_semana_congelamento_12_36 ?? 0;
        Congelamento_36_48 = e.top_performer_semana_congelamento_36_48 ?? 0;
        Congelamento_48_96 = e.top_performer_semana_congelamento_48_96 ?? 0;
        Show();
    }

    public void Show()
    {
        Propostas_Semana_Text.Content = CampaignFormat.Whole(Math.Max(Propostas_Semana, 0)) + " Propostas";
        riscos4_cont.SetActive(Compensacao);
        riscos3_cont.SetActive(!Compensacao);
        Compensacao_Aviso.SetActive(Compensacao);
        riscos = Compensacao ? riscos4 : riscos3;
        for (var i = 0; i < riscos.Length; i++)
            riscos[i].Color = i < Propostas_Semana ? Theme.Good : Theme.Grey;

        Semana_Value.Value = Semana / 100;
        Semana_Value.Follow();
        Elegibilidade_Value.Value = Elegibilidade;
        Elegibilidade_Value.Follow();
        DrawLoss();

        var weeks = (int)MathF.Round(Semana, MidpointRounding.AwayFromZero);
        for (var i = 0; i < Item_12_36.Length; i++)
            SetMark(Item_12_36[i], i < Congelamento_12_36, PerformerRules.Band12Shows(i, weeks, Congelamento_12_36));
        for (var i = 0; i < Item_36_48.Length; i++)
            SetMark(Item_36_48[i], i < Congelamento_36_48, PerformerRules.Band36Shows(i, weeks, Congelamento_12_36, Congelamento_36_48));
        for (var i = 0; i < Item_48_96.Length; i++)
            Item_48_96[i].Color = CampaignPalette.Mark(i < Congelamento_48_96);

        Milestone(Color_12, Color_12_Text, weeks, 12);
        Milestone(Color_36, Color_36_Text, weeks, 36);
        Milestone(Color_48, Color_48_Text, weeks, 48);
        Milestone(Color_96, Color_96_Text, weeks, 96);

        var (f12, f36, f48) = PerformerRules.Freezable(weeks, Congelamento_12_36, Congelamento_36_48, Congelamento_48_96);
        Semanas_a_congelar[0].Content = CampaignFormat.Weeks(f12);
        Semanas_a_congelar[1].Content = CampaignFormat.Weeks(f36);
        Semanas_a_congelar[2].Content = CampaignFormat.Weeks(f48);
    }

    /// <summary>The loss marker follows the figure every frame while the panel shows.</summary>
    public override void Update() => DrawLoss();

    private void DrawLoss()
    {
        var bad = CampaignGeometry.LossIsBad(Protocolada_Perdida);
        Protocolada_Perdida_text.Color = CampaignPalette.StatusInk(bad);
        Protocolada_Perdida_text.Content = CampaignFormat.Percent(Protocolada_Perdida);
        CampaignKit.PlaceMarker(Protocolada_Perdida_Barra,
            CampaignGeometry.LossFraction(Protocolada_Perdida, CampaignGeometry.PerformerLossTop), bad);
    }

    private static void SetMark(Image mark, bool frozen, bool shows)
    {
        mark.Color = CampaignPalette.Mark(frozen);
        mark.Element.SetActive(frozen || shows);
    }

    private static void Milestone(Image[] pictures, Text[] texts, int weeks, int milestone)
    {
        var reached = PerformerRules.Reached(weeks, milestone);
        foreach (var p in pictures) p.Color = CampaignPalette.Mark(reached);
        foreach (var t in texts) t.Color = CampaignPalette.MarkInk(reached);
    }
}
