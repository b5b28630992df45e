namespace Orvanta.DemoServer.DemoData;

/// <summary>The insurer's people that own portfolios, as the seed generator built them.</summary>
public sealed class SalesForce
{
    public required SeedUser MainExecutive { get; init; }
    public required SeedUser Specialist { get; init; }
    public List<SeedUser> OtherExecutives { get; } = [];
}
