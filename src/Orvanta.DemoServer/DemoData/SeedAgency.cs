namespace Orvanta.DemoServer.DemoData;

/// <summary>An agency of the experts programme with its LUs, in display order.</summary>
public sealed class SeedAgency
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public int is_active { get; set; } = 1;
    public List<SeedLu> lu { get; set; } = [];
}
