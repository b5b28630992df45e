namespace Orvanta.DemoServer.Wire;

/// <summary>The stored acceptance of the programme terms.</summary>
public sealed class AceiteWire
{
    public int id { get; set; }
    public int user_id { get; set; }
    public bool is_active { get; set; } = true;
    public string created_at { get; set; } = "";
    public string updated_at { get; set; } = "";
}
