namespace Orvanta.DemoServer.Wire;

/// <summary>One filter option: the value sent back and the label shown.</summary>
public sealed class GraphFilterOptWire
{
    public string valor { get; set; } = "";
    public string texto { get; set; } = "";
}
