namespace Orvanta.DemoServer.DemoData;

/// <summary>A brokerage account with its package and the programme years it has statements for, newest first.</summary>
public sealed record BrokeragePlan(SeedUser User, decimal Package, IReadOnlyList<StatementYear> Years);
