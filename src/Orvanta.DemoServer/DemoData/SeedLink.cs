namespace Orvanta.DemoServer.DemoData;

/// <summary>
/// An edge of the sales hierarchy: "hierarchy" (admin to director, director to manager,
/// manager to executive) or "portfolio" (executive or specialist to brokerage).
/// </summary>
public sealed class SeedLink
{
    public const string Hierarchy = "hierarchy";
    public const string Portfolio = "portfolio";

    public int parent_id { get; set; }
    public int child_id { get; set; }
    public string kind { get; set; } = Hierarchy;
}
