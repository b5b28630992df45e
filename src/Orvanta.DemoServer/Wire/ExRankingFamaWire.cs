namespace Orvanta.DemoServer.Wire;

/// <summary>The hall of fame of one channel (<c>ExRankingFama</c>): three awards, each with month, figure, winner and agency.</summary>
public sealed class ExRankingFamaWire
{
    public required string ag { get; set; }
    public required string period_appg { get; set; }
    public int appg { get; set; }
    public required string appg_co { get; set; }
    public required string appg_ag { get; set; }
    public required string period_aprs { get; set; }
    public double aprs { get; set; }
    public required string aprs_co { get; set; }
    public required string aprs_ag { get; set; }
    public required string period_csrs { get; set; }
    public double csrs { get; set; }
    public required string csrs_co { get; set; }
    public required string csrs_ag { get; set; }
}
