namespace Orvanta.DemoServer.Wire;

/// <summary>An agency of the experts programme with its LUs.</summary>
public sealed class AgenciaWire
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int is_active { get; set; }
    public List<LuDataWire> lu { get; set; } = [];
}
