namespace Orvanta.DemoServer.Wire;

/// <summary>One person of the hierarchy in a directors, managers or executives list; the id travels as text.</summary>
public sealed class ManagerDataWire
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public string diretoria { get; set; } = "";
    public string regional { get; set; } = "";
}
