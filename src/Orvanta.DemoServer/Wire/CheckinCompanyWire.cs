namespace Orvanta.DemoServer.Wire;

/// <summary>One place of a search answer; <c>distance</c> in metres from the queried position (0 for a search by name).</summary>
public sealed class CheckinCompanyWire
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public string razao_social { get; set; } = "";
    public float distance { get; set; }
    public double lat { get; set; }
    public double lng { get; set; }
    public string endereco { get; set; } = "";
}
