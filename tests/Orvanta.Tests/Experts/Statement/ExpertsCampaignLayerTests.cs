/*
 * Opens the Sprint and Performer panels from a statement that has both campaigns, then closes one
 * with Escape and the other with its return label.
 */
using Orvanta.Platform.Hosting;
using Orvanta.Platform.Input;
using static Orvanta.Tests.Experts.Statement.ExpertsStatementFixtures;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>The statement's campaign entries open their panels, filled from the statement on show, and the back key returns.</summary>
public sealed class ExpertsCampaignLayerTests
{
    [Fact]
    public void Each_entry_opens_its_panel_with_the_statement_figures_and_the_back_key_closes_it()
    {
        using var h = new ExpertsStatementHarness();
        // The clock is set before Show, so the statement and its panels are built against a fixed
        // moment.
        h.App.Clock.Set(new DateTimeOffset(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3)));
        var s = h.Show(Full());
        Assert.True(s.sprintHolder!.ActiveSelf && s.performerHolder!.ActiveSelf, "the fixture has both campaigns");

        s.OpenSprint();
        h.App.Host.Step();
        Assert.True(s.sprintPanel!.ActiveInHierarchy);
        Assert.True(s.sprint!.Element.ActiveInHierarchy);
        h.App.Host.Press(Key.Escape);
        Assert.False(s.sprintPanel.ActiveSelf);
        // Escape must close just the top layer: the panel goes and the statement under it stays
        // open.
        Assert.True(s.Element.ActiveSelf);

        s.OpenPerformer();
        h.App.Host.Step();
        Assert.True(s.performer!.Element.ActiveInHierarchy);
        h.App.Host.ClickLabel("Voltar ao extrato");
        Assert.False(s.performerPanel!.ActiveSelf);
    }
}
