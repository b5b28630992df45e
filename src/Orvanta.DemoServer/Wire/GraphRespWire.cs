namespace Orvanta.DemoServer.Wire;

/// <summary>The answer to "experts/link_atividades/grafico": the dashboard for the filter and the options the caller may pick.</summary>
public sealed class GraphRespWire
{
    public bool response { get; set; } = true;
    public string error { get; set; } = "";
    public required GraphWire grafico { get; set; }
    public required GraphFilterDataWire filters { get; set; }
}
