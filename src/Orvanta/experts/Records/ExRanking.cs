namespace Orvanta.Data;

/// <summary>The answer to "experts/reconhecimento": every recognition ranking with its reference date.</summary>
public sealed class ExRanking
{
    public bool response;
    public DateTime? sprint3_period;
    public List<ExRankingItem>? sprint3;
    public DateTime? sprint6_period;
    public List<ExRankingItem>? sprint6;
    public DateTime? sprint8_period;
    public List<ExRankingItem>? sprint8;
    public List<ExRankingItem>? evolucao_pr;
    public List<ExRankingItem>? evolucao_ex;

    /// <summary>Date up to which the Top Performer recognition counts.</summary>
    public DateTime? period;

    /// <summary>Reference month of the policy, capital and premium rankings.</summary>
    public DateTime? ref_canal_consultor;
    public List<ExRankingItem>? apolice;
    public List<ExRankingItem>? capital;
    public List<ExRankingItem>? premio;
    public List<ExRankingItem>? top_performer;
    public DateTime? convencao_period;
    public List<ExRankingItem>? convencao;
    public List<ExRankingGroup>? esporadicas;
    public List<ExRankingFama>? fama;
    public string? error;
}
