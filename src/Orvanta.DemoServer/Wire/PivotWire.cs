namespace Orvanta.DemoServer.Wire;

/// <summary>The link between the portfolio's owner and the brokerage.</summary>
public sealed class PivotWire
{
    public int executive_id { get; set; }
    public int broker_id { get; set; }
}
