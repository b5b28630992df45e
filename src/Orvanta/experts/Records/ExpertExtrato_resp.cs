namespace Orvanta.Data;

/// <summary>The answer to "experts/extrato/" + user id.</summary>
public sealed class ExpertExtrato_resp
{
    public bool response;
    public ExpertExtrato? extrato;
    public string? error;
}
