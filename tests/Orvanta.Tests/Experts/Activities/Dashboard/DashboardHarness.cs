using Orvanta.Data;
using Orvanta.Platform.Core;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>
/// The dashboard built into the dashboard panel of a headless 750 x 1334 screen, signed in as an experts user
/// against <paramref name="baseUrl"/> (a scripted peer or the demo server; a closed port when nothing is asked).
/// </summary>
public sealed class DashboardHarness : IDisposable
{
    public const string SceneName = "Atividades";
    public const string Root = "TelaGrafico/" + ActivityDashboardBuilder.RootName;

    public DashboardHarness(string baseUrl = "http://127.0.0.1:9/api/", ExUser? user = null, int width = 750, int height = 1334,
        (int Id, string Token)? identity = null)
    {
        ActivityDashboard? built = null;
        App = new TestApp(baseUrl, r => r.Add(SceneName, s =>
        {
            var panel = s.Root.AddChild("TelaGrafico");
            panel.Rect.Stretch();
            built = ActivityDashboardBuilder.Build(panel, Host);
        }));
        App.App.Scenes.LoadNow(SceneName);
        if (width != 750 || height != 1334) App.App.Resize(width, height);
        Dashboard = built ?? throw new InvalidOperationException("the dashboard was not built");
        var (id, token) = identity ?? (57, "tok-dash");
        App.SignIn(id, token, roleId: 1, system: Database.ExpertsSystem);
        App.Db.exUser = user ?? new ExUser { id = 57, role_id = 9 };
        Host.Store = () => App.Db;
        Host.Dashboard = Dashboard;
        App.Host.Step();
    }

    public TestApp App { get; }
    public DashboardTestHost Host { get; } = new();
    public ActivityDashboard Dashboard { get; }
    public LinkAtvGraph Graph => Dashboard.graph;
    public GraficoBarras Chart => Dashboard.graph.grafico;
    public LAGFilter Filter => Dashboard.filter;

    public Element Find(string path) => App.Host.Get(Root + "/" + path);

    /// <summary>Draws <paramref name="graph"/> and lets every bar finish growing.</summary>
    public void Show(ExLinkAtvGraph graph, LAGFilterData? filters = null)
    {
        Dashboard.Render(graph, filters);
        Settle();
    }

    /// <summary>Scrolls the dashboard's column to its end, where the chart is.</summary>
    public void ScrollToBottom()
    {
        Find("Rolagem").GetComponent<Orvanta.Platform.Widgets.ScrollRect>()!.ScrollToBottom();
        Settle();
    }

    public void Settle() => App.Host.Advance(1);

    public void Dispose() => App.Dispose();
}
