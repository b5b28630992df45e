namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>
/// The activity screen as the dashboard's tests need it: it records the loading state it is given and, when
/// a dashboard answer arrives, ends the loading and draws the store's dashboard and filter options.
/// </summary>
public sealed class DashboardTestHost : IActivityHost
{
    public List<bool> Loads { get; } = [];
    public List<bool> Answers { get; } = [];
    public bool Loading { get; private set; }
    public Func<Database>? Store { get; set; }
    public IActivityDashboard? Dashboard { get; set; }

    public void Load(bool on)
    {
        Loads.Add(on);
        Loading = on;
    }

    public void GraphReady(bool success)
    {
        Answers.Add(success);
        Load(false);
        if (success && Store != null && Dashboard != null)
            Dashboard.Render(Store().laGraph, Store().laGFilters);
    }

    /// <summary>Asks for the dashboard with no filter, as the screen does when it opens.</summary>
    public void Open()
    {
        Load(true);
        Store!().GetLinkAtvGraph(GraphReady, null);
    }
}
