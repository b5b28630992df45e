/*
 * Holds five counters that start at zero; GraphWire uses one instance for each funnel.
 */
namespace Orvanta.DemoServer.Wire;

/// <summary>The totals of one sales funnel.</summary>
public sealed class GraphFunnelWire
{
    public int ab_marcada { get; set; }
    public int ab_realizada { get; set; }
    public int fe_marcado { get; set; }
    public int fe_realizado { get; set; }
    public int propostas { get; set; }
}
