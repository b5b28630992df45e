namespace Orvanta.DemoServer.Wire;

/// <summary>One line of a ranking (<c>ExRankingItem</c>).</summary>
public sealed class ExRankingItemWire
{
    public int pos { get; set; }
    public required string corretora { get; set; }
    public string? agencia { get; set; }
    public double qtd { get; set; }
}
