namespace Orvanta.Data;

/// <summary>The hall of fame of one channel or agency: three awards with month, figure, winner and agency.</summary>
public sealed class ExRankingFama
{
    public string? ag;

    public DateTime? period_appg;
    public int appg;
    public string? appg_co;
    public string? appg_ag;

    public DateTime? period_aprs;
    public float aprs;
    public string? aprs_co;
    public string? aprs_ag;

    public DateTime? period_csrs;
    public float csrs;
    public string? csrs_co;
    public string? csrs_ag;
}
