/*
 * Builds the Sprint panel's element tree once and hands the finished widgets to a Sprint
 * component, which fills and redraws them later. Build makes the card and its band, calls
 * BuildSection for 3, 6 and 8 months, adds the loss scale, then wires everything into the
 * component. The layout constants are shared with Sprint.Restack, which stacks the sections again
 * when some are hidden.
 */
using Orvanta.Platform.Core;
using Orvanta.Platform.Layout;
using Orvanta.Platform.Widgets;
using static Orvanta.StatementKit;

namespace Orvanta;

/// <summary>Lays out the Sprint panel: the band, one section per sprint and the loss scale.</summary>
internal static class SprintBuilder
{
    /// <summary>
    /// Distance from the card's top to the first section; Restack starts its running offset here
    /// too.
    /// </summary>
    public const float FirstSection = 144;
    /// <summary>
    /// Both a section's height and the step to the next, so neighbours touch: sections start at
    /// 144, 436 and 728, and the loss box at 1020.
    /// </summary>
    public const float SectionPitch = 292;
    public const float LossHeight = 196;

    /// <summary>
    /// Carries one section's widgets from BuildSection to Build, which spreads them over the
    /// component's separate fields.
    /// </summary>
    private sealed record Section(Element Box, Text Months, Image[] Cells, Text Policies, RectTransform Bar, Text Date, Text Analysis, Text Issued);

    public static Sprint Build(Element parent)
    {
        // Height with all three sections showing: 144 + 3 * 292 + 196 = 1216. With one hidden,
        // Restack shrinks it to 924.
        var card = CampaignKit.Panel(parent, "Sprint", FirstSection + 3 * SectionPitch + LossHeight);
        var date = CampaignKit.Band(card, "Sprint", CampaignPalette.Sprint);

        var s3 = BuildSection(card, "sprint3", "Sprint 3 meses", 3, CampaignGeometry.Sprint3BarTop, FirstSection);
        var s6 = BuildSection(card, "sprint6", "Sprint 6 meses", 6, CampaignGeometry.LongSprintBarTop, FirstSection + SectionPitch);
        var s8 = BuildSection(card, "sprint8", "Sprint 8 meses", 8, CampaignGeometry.LongSprintBarTop, FirstSection + 2 * SectionPitch);

        var lossBox = Box(card, "Perda", 0, FirstSection + 3 * SectionPitch, CardWidth, LossHeight);
        var (marker, percent) = CampaignKit.LossScale(lossBox, "Escala Perda", 8, CampaignGeometry.SprintLossTop);
        var asOf = CampaignKit.AsOf(lossBox, LossHeight - 56);

        var sprint = card.AddComponent(new Sprint
        {
            Data = date,
            Data2 = asOf,
            Mes_text = s3.Months,
            Mes6_text = s6.Months,
            Mes8_text = s8.Months,
            Bars = s3.Cells,
            Bars6 = s6.Cells,
            Bars8 = s8.Cells,
            Month_Bar_text = s3.Policies,
            Apolices6_Pagas_Texto = s6.Policies,
            Apolices8_Pagas_Texto = s8.Policies,
            Bar = s3.Bar,
            Bar6 = s6.Bar,
            Bar8 = s8.Bar,
            Apuracao = s3.Date,
            Data6_Apuracao = s6.Date,
            Data_Apuracao = s8.Date,
            Propostas_Analise = s3.Analysis,
            Propostas6_Analise = s6.Analysis,
            Propostas8_Analise = s8.Analysis,
            Propostas_Emitidas = s3.Issued,
            Propostas6_Emitidas = s6.Issued,
            Propostas8_Emitidas = s8.Issued,
            porcento = percent,
            Perda_Porcentagem = marker,
            sprint3 = s3.Box,
            sprint6 = s6.Box,
            Sections = [s3.Box, s6.Box, s8.Box],
            LossBox = lossBox,
            Card = card.Rect,
        });
        // Draws the empty state, such as "Mês 0 de 3", so the panel is consistent before Fill
        // brings a statement.
        sprint.Show();
        return sprint;
    }

    /// <summary>
    /// The months and top given here must match those Sprint.Show passes to DrawSprint, or the
    /// strip and the full-bar caption would disagree with what is drawn.
    /// </summary>
    private static Section BuildSection(Element card, string name, string title, int months, int top, float y)
    {
        var box = Box(card, name, 0, y, CardWidth, SectionPitch);
        Caption(box, "Title", title, 0, Inset, 240, Theme.Ink, FontWeight.Bold, size: Theme.Caption);
        var monthText = Caption(box, "Mes_text", "", 0, CardWidth - Inset - 220, Inset, Theme.InkSoft, alignment: Alignment.MiddleRight, size: Theme.Caption);
        var cells = CampaignKit.MonthCells(box, "Bars", months, Inset, 46, Inner);

        Caption(box, "Apolices Label", "Apólices pagas e ativas", 88, Inset, 200);
        var policies = Figure(box, "Apolices Texto", 80, 44, CardWidth - Inset - 180, Inset, Theme.Heading - 6, Theme.Ink, Alignment.MiddleRight);
        policies.RichText = false;
        var bar = CampaignKit.Bar(box, "Bar", CampaignPalette.Sprint, Inset, 134, Inner);
        Caption(box, "Bar Top", "Barra cheia com " + top + " apólices", 160, Inset, Inset, size: Theme.Small - 2, alignment: Alignment.MiddleRight);

        // Three columns of about 204.7 each; the first two values are 8 narrower, which leaves a
        // gap before the next.
        const float column = 614f / 3;
        var analysis = LabelledValue(box, "Em Analise", "Em análise", Inset, 200, column - 8, Theme.Body);
        var issued = LabelledValue(box, "Emitidas", "Emitidas sem pgto.", Inset + column, 200, column - 8, Theme.Body);
        var date = LabelledValue(box, "Apuracao", "Apuração", Inset + 2 * column, 200, column, Theme.Body);
        foreach (var t in new[] { analysis, issued, date }) t.RichText = false;
        Divider(box, SectionPitch - 12);
        return new Section(box, monthText, cells, policies, bar, date, analysis, issued);
    }
}
