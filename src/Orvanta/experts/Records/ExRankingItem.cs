namespace Orvanta.Data;

/// <summary>One line of a ranking.</summary>
public sealed class ExRankingItem
{
    /// <summary>Position, 1 is first.</summary>
    public int pos;
    public string? corretora;
    public string? agencia;

    /// <summary>The figure ranked: a count or reais, by list.</summary>
    public double qtd;
}
