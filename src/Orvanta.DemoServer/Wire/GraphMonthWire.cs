namespace Orvanta.DemoServer.Wire;

/// <summary>One month of the dashboard's chart: "yyyy-MM" and its value.</summary>
public sealed class GraphMonthWire
{
    public string mes { get; set; } = "";
    public float valor { get; set; }
}
