namespace Orvanta.DemoServer.Wire;

/// <summary>The dashboard filter's options, group by group, in display order.</summary>
public sealed class GraphFilterDataWire
{
    public List<GraphFilterOptWire> agencia { get; set; } = [];
    public List<GraphFilterOptWire> lu { get; set; } = [];
    public List<GraphFilterOptWire> consultor { get; set; } = [];
    public List<GraphFilterOptWire> treinamento { get; set; } = [];
    public List<GraphFilterOptWire> ano { get; set; } = [];
}
