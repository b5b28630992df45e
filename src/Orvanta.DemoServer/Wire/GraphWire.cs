namespace Orvanta.DemoServer.Wire;

/// <summary>The activity dashboard's figures: reports counted, daily averages, the three funnels and the months newest first.</summary>
public sealed class GraphWire
{
    public float qtd_respostas { get; set; }
    public float abordagens_dia { get; set; }
    public float fechamentos_dia { get; set; }
    public float propostas_dia { get; set; }
    public float visitas_dia { get; set; }
    public GraphFunnelWire geral { get; set; } = new();
    public GraphFunnelWire presencial { get; set; } = new();
    public GraphFunnelWire digital { get; set; } = new();
    public List<GraphMonthWire> mensal { get; set; } = [];
}
