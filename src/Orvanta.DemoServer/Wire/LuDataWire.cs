namespace Orvanta.DemoServer.Wire;

/// <summary>An LU and the ids of the brokerages it holds.</summary>
public sealed class LuDataWire
{
    public int id { get; set; }
    public string nome_completo { get; set; } = "";
    public string razao_social { get; set; } = "";
    public List<int> corretores { get; set; } = [];
}
