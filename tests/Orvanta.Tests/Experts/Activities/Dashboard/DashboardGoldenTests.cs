/*
 * Draws the dashboard in several named states and checks each one twice: against its stored
 * picture and for the contrast of its texts. Both theories take their names from Cases and hand
 * them to Open, which picks the user first and then the content. Open returns with the screen
 * settled, and the caller disposes the harness.
 */
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Tests.Statement.View;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The dashboard in the looks of its users, with and without the filter panel, against committed pictures, every text readable.</summary>
public sealed class DashboardGoldenTests
{
    /// <summary>
    /// Each name selects the state in Open and also ends the picture's name, so a new entry needs
    /// its own golden image.
    /// </summary>
    public static TheoryData<string> Cases => ["premium", "chart", "excellence-chart", "green-chart", "filters", "missing-blocks"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dashboard_matches_its_golden_image(string name)
    {
        using var h = Open(name);
        using var picture = h.App.Host.Snapshot();
        GoldenImage.AssertMatches(picture, "dashboard-" + name);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dashboard_keeps_its_texts_readable(string name)
    {
        using var h = Open(name);
        var failures = TextContrast.Failures(h.App.Host);
        Assert.True(failures.Count == 0, TextContrast.Describe(failures));
    }

    private static DashboardHarness Open(string name)
    {
        // The group decides the look under test; names not listed here get a user with role 9 and
        // no group.
        var user = name switch
        {
            "premium" or "chart" => new ExUser { id = 57, role_id = 1, grupo_expert = "Premium" },
            "excellence-chart" => new ExUser { id = 57, role_id = 1, grupo_expert = "Excellence" },
            "green-chart" => new ExUser { id = 57, role_id = 1, grupo_expert = "Specialist" },
            _ => new ExUser { id = 57, role_id = 9 },
        };
        var h = new DashboardHarness(user: user);
        switch (name)
        {
            case "chart":
            case "excellence-chart":
            case "green-chart":
                // Fifteen months exceed the twelve bars, so the picture also holds the notice
                // about hidden months.
                h.Show(DashboardFixtures.Full(15), DashboardFixtures.Options());
                h.ScrollToBottom();
                break;
            case "filters":
                h.Show(DashboardFixtures.Full(), DashboardFixtures.Options());
                h.Filter.Filtrar();
                h.App.Host.Step();
                // Opening groups 0, 2 and 4 while 1 and 3 stay closed puts both header states into
                // one picture.
                h.Filter.botoes[0].onUpdate();
                h.Filter.botoes[2].onUpdate();
                h.Filter.botoes[4].onUpdate();
                h.Filter.filtros.Single(i => i.valor == "3").getToggle().IsOn = true;
                h.Filter.filtros.Single(i => i.valor == "c2").getToggle().IsOn = true;
                h.Filter.filtros.Single(i => i.valor == "2026").getToggle().IsOn = true;
                // The groups open over time, so the snapshot has to wait until they reach their
                // full height.
                h.Settle();
                break;
            case "missing-blocks":
                // Only the in-person funnel is given; the overall and digital cards and the chart
                // must show their empty states.
                h.Show(new ExLinkAtvGraph { qtd_respostas = 0, presencial = DashboardFixtures.Funnel(0, 3, 0, 0, 0) }, null);
                break;
            // Reached by "premium", which shows the top of the full dashboard without scrolling.
            default:
                h.Show(DashboardFixtures.Full(), DashboardFixtures.Options());
                break;
        }
        return h;
    }
}
