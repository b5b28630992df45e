/*
 * Describes the fixed rankings as data, so that one code path can serve them all.
 * RankingSection.Show calls Rows and Period on the answer to fill a ranking's list and date text,
 * while RankingItem.Create picks the row layout from Row and takes Color and Figure from the kind.
 * A new ranking needs an instance here and a place in All, whose order is the order of the list.
 */
using Orvanta.Data;
using SkiaSharp;

namespace Orvanta;

/// <summary>
/// One fixed ranking of the answer: where its rows come from, its row template, its colour, how its figure
/// is written, its title on the screen and the text of its reference date.
/// </summary>
public sealed record RankingKind(
    string Key,
    string Title,
    string Section,
    RankingRow Row,
    SKColor Color,
    bool Money,
    Func<ExRanking, List<ExRankingItem>?> Rows,
    Func<ExRanking, string> Period)
{
    /// <summary>
    /// Static fields are initialised in textual order, so each kind must stand above All, which
    /// would otherwise hold null for it. Money has no effect on sprint rows, since RankingItem
    /// fills them without a figure.
    /// </summary>
    public static readonly RankingKind Sprint3 = new("Sprint3", "Sprint 3", Sections.Sprint, RankingRow.Sprint, new(154, 198, 79), false,
        r => r.sprint3, r => RecognitionFormat.SprintPeriod(r.sprint3_period));

    public static readonly RankingKind Sprint6 = new("Sprint6", "Sprint 6", Sections.Sprint, RankingRow.Sprint, new(42, 124, 176), false,
        r => r.sprint6, r => RecognitionFormat.SprintPeriod(r.sprint6_period));

    /// <summary>
    /// Colours repeat: EvolucaoExcellence and Convencao use this one too, so a colour does not
    /// identify a ranking.
    /// </summary>
    public static readonly RankingKind Sprint8 = new("Sprint8", "Sprint 8", Sections.Sprint, RankingRow.Sprint, new(199, 33, 84), false,
        r => r.sprint8, r => RecognitionFormat.SprintPeriod(r.sprint8_period));

    /// <summary>
    /// Period is never asked for on Evolution rows, because RankingSection.Show writes
    /// EvolutionLine instead.
    /// </summary>
    public static readonly RankingKind EvolucaoPremium = new("EvolucaoPr", "Evolução para Premium", Sections.Evolution, RankingRow.Evolution, new(16, 173, 160), false,
        r => r.evolucao_pr, _ => "");

    public static readonly RankingKind EvolucaoExcellence = new("EvolucaoEx", "Evolução para Excellence", Sections.Evolution, RankingRow.Evolution, new(199, 33, 84), false,
        r => r.evolucao_ex, _ => "");

    /// <summary>
    /// Apolices, Capital and Premio read the same reference month, so their date texts are equal,
    /// and all are empty when it is null.
    /// </summary>
    public static readonly RankingKind Apolices = new("Apolices", "Apólices", Sections.Consultant, RankingRow.Consultant, new(45, 130, 184), false,
        r => r.apolice, r => RecognitionFormat.MonthPeriod(r.ref_canal_consultor));

    public static readonly RankingKind Capital = new("Capital", "Capital segurado", Sections.Consultant, RankingRow.Consultant, new(154, 198, 79), false,
        r => r.capital, r => RecognitionFormat.MonthPeriod(r.ref_canal_consultor));

    /// <summary>
    /// Money is true, so Figure writes 1234.5 as "1.234,50"; a count such as 1234 in Apolices
    /// becomes "1.234".
    /// </summary>
    public static readonly RankingKind Premio = new("Premio", "Prêmio", Sections.Consultant, RankingRow.Consultant, new(39, 163, 146), true,
        r => r.premio, r => RecognitionFormat.MonthPeriod(r.ref_canal_consultor));

    /// <summary>
    /// The only kind dated to the day rather than the month.
    /// </summary>
    public static readonly RankingKind TopPerformer = new("TopPerformer", "Top Performer", Sections.Performer, RankingRow.Consultant, new(45, 130, 184), true,
        r => r.top_performer, r => RecognitionFormat.PerformerPeriod(r.period));

    /// <summary>
    /// Has a month of its own, convencao_period, apart from the one the monthly rankings share.
    /// </summary>
    public static readonly RankingKind Convencao = new("Convencao", "Convenção", Sections.Convention, RankingRow.Consultant, new(199, 33, 84), true,
        r => r.convencao, r => RecognitionFormat.MonthPeriod(r.convencao_period));

    /// <summary>Every fixed ranking, in the order of the screen.</summary>
    public static readonly IReadOnlyList<RankingKind> All =
        [Sprint3, Sprint6, Sprint8, EvolucaoPremium, EvolucaoExcellence, Apolices, Capital, Premio, TopPerformer, Convencao];

    /// <summary>The figure of a consultant row: a count, or reais with two decimals.</summary>
    public string Figure(double qtd) => Money ? RecognitionFormat.Money(qtd) : RecognitionFormat.Count(qtd);

    /// <summary>The section titles of the main panel.</summary>
    public static class Sections
    {
        public const string Sprint = "Campanha Sprint";
        public const string Evolution = "Evolução de categoria";
        public const string Consultant = "Ranking do mês";
        public const string Performer = "Top Performer";
        public const string Convention = "Convenção";
    }
}
