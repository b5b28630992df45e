namespace Orvanta.DemoServer.DemoData;

/// <summary>Everything the seed files hold; the importer writes it into a fresh database.</summary>
public sealed class SeedBundle
{
    public List<SeedUser> Users { get; } = [];
    public List<SeedLink> Links { get; } = [];
    public List<ExtractRecord> Statements { get; } = [];
    public List<SeedAgency> Agencies { get; } = [];
}
