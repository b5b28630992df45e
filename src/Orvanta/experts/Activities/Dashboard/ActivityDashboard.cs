using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta;

/// <summary>The activity screen's dashboard panel: the figures and chart of <see cref="LinkAtvGraph"/> and the <see cref="LAGFilter"/>.</summary>
public sealed class ActivityDashboard : Component, IActivityDashboard
{
    public required LinkAtvGraph graph;
    public required LAGFilter filter;
    /// <summary>The elements tinted by the user's look (bar fills) and the top bar.</summary>
    public required DashboardTint tint;

    public void Render(ExLinkAtvGraph graph, LAGFilterData? filters)
    {
        ArgumentNullException.ThrowIfNull(graph);
        tint.Apply(DashboardLook.From(ExpertsLook.For(Database.Instance(App)?.exUser)));
        this.graph.Render(graph);
        filter.Render(filters);
    }
}
