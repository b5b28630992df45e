using Orvanta.Data;

namespace Orvanta;

/// <summary>The dashboard panel of the activity screen: its figures, its chart and its filter.</summary>
public interface IActivityDashboard
{
    /// <summary>Draws the dashboard for <paramref name="graph"/> and, when present, rebuilds the filter's options.</summary>
    void Render(ExLinkAtvGraph graph, LAGFilterData? filters);
}
