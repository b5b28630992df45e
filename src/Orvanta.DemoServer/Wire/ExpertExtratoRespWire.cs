namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/extrato/{id}" (<c>ExpertExtrato_resp</c>); the statement leaves out the blocks the brokerage has no part in.</summary>
public sealed class ExpertExtratoRespWire
{
    public bool response { get; set; } = true;
    public string error { get; set; } = "";
    public required Dictionary<string, object?> extrato { get; set; }
}
