/*
 * Gathers the rankings of the recognition page into one answer. Most are plain lists of
 * ExRankingItemWire lines, while esporadicas and fama hold richer entries. Lists start empty, so a
 * ranking nobody fills is sent as an empty array, whereas the period texts start as null.
 */
namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/reconhecimento" (<c>ExRanking</c>): every ranking with its reference date.</summary>
public sealed class ExRankingWire
{
    public bool response { get; set; } = true;
    public string? sprint3_period { get; set; }
    public List<ExRankingItemWire> sprint3 { get; set; } = [];
    public string? sprint6_period { get; set; }
    public List<ExRankingItemWire> sprint6 { get; set; } = [];
    public string? sprint8_period { get; set; }
    public List<ExRankingItemWire> sprint8 { get; set; } = [];
    public List<ExRankingItemWire> evolucao_pr { get; set; } = [];
    public List<ExRankingItemWire> evolucao_ex { get; set; } = [];
    public string? period { get; set; }
    public string? ref_canal_consultor { get; set; }
    public List<ExRankingItemWire> apolice { get; set; } = [];
    public List<ExRankingItemWire> capital { get; set; } = [];
    public List<ExRankingItemWire> premio { get; set; } = [];
    public List<ExRankingItemWire> top_performer { get; set; } = [];
    public string? convencao_period { get; set; }
    public List<ExRankingItemWire> convencao { get; set; } = [];
    /// <summary>
    /// Each group brings its own name, images, colour and lines, so another occasional ranking
    /// needs no new property here.
    /// </summary>
    public List<ExRankingGroupWire> esporadicas { get; set; } = [];
    public List<ExRankingFamaWire> fama { get; set; } = [];
    public string error { get; set; } = "";
}
