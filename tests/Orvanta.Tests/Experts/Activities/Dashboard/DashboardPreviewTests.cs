/*
 * Saves pictures of the dashboard's top, its bottom and the open filter panel under /tmp for a
 * person to look at. It asserts nothing, so it fails only when a step throws.
 */
namespace Orvanta.Tests.Experts.Activities.Dashboard;

public sealed class DashboardPreviewTests
{
    [Fact]
    public void Preview()
    {
        using var h = new DashboardHarness();
        h.Show(DashboardFixtures.Full(), DashboardFixtures.Options());
        h.App.Host.SavePng("/tmp/dash-top.png");
        h.Find("Rolagem").GetComponent<Orvanta.Platform.Widgets.ScrollRect>()!.ScrollToBottom();
        h.Settle();
        h.App.Host.SavePng("/tmp/dash-bottom.png");
        h.Filter.Filtrar();
        h.Filter.botoes[0].onUpdate();
        h.Filter.botoes[2].onUpdate();
        h.Settle();
        h.App.Host.SavePng("/tmp/dash-filter.png");
    }
}
