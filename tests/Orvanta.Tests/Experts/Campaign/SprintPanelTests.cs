/*
 * Fills a Sprint panel from fixture statements and reads back its texts, bar anchors, cell colours
 * and section visibility. Each panel test builds its own harness and fills the panel directly,
 * stepping a frame where layout or drawing has to settle before it is read. One test fills the
 * same panel twice to show that a later statement replaces the earlier one. The closing theory
 * leaves the panel aside and calls the static rule that decides whether it applies.
 */
namespace Orvanta.Tests.Experts.Campaign;

/// <summary>The Sprint panel filled from a statement: texts, strips, bars, sections and the loss marker.</summary>
public sealed class SprintPanelTests
{
    [Fact]
    public void Fills_texts_bars_and_strips_from_the_statement()
    {
        using var h = new CampaignHarness<Sprint>(Sprint.Build);
        h.Panel.Fill(CampaignFixtures.Sprints(months: 5, policies3: 45, policies6: 45, policies8: -3, loss: 0.3f));
        h.Step();
        var s = h.Panel;

        Assert.Equal("45", s.Month_Bar_text.Content); // the text tells the real count
        Assert.Equal(1f, s.Bar.AnchorMax.X); // the bar stops at 30
        // 45 policies give an anchor of 0.45, so this bar is not yet full, while the same count
        // fills the first bar.
        Assert.Equal(0.45f, s.Bar6.AnchorMax.X, 4);
        Assert.False(s.Bar8.Element.ActiveSelf); // a negative count draws nothing
        // With five months the shorter sprint holds at 3 of 3, while the six-month one goes on to
        // 5 of 6.
        Assert.Equal("Mês 3 de 3", s.Mes_text.Content);
        Assert.Equal("Mês 5 de 6", s.Mes6_text.Content);
        Assert.Equal([true, true, true, true, true, false], s.Bars6.Select(c => c.Color == CampaignPalette.MonthDone));
        Assert.Equal("30/09/2025", s.Apuracao.Content);
        Assert.Equal("05/06/2025", s.Data.Content);
        Assert.Equal("11", s.Propostas8_Analise.Content);

        Assert.Equal("30%", s.porcento.Content);
        Assert.Equal(Theme.BadInk, s.porcento.Color);
        // A loss of 0.3 reads 30% and already puts the marker at the right end of its strip.
        Assert.Equal(1f, s.Perda_Porcentagem.Rect.AnchorMin.X);
    }

    [Fact]
    public void A_later_statement_with_fewer_months_clears_the_old_cells()
    {
        using var h = new CampaignHarness<Sprint>(Sprint.Build);
        h.Panel.Fill(CampaignFixtures.Sprints(months: 8));
        h.Panel.Fill(CampaignFixtures.Sprints(months: 1, policies3: null, loss: null));
        // The first fill marked up to eight months, so a fill that only painted done cells and
        // never reset the rest would fail here.
        Assert.Equal(1, h.Panel.Bars8.Count(c => c.Color == CampaignPalette.MonthDone));
        Assert.Equal("0", h.Panel.Month_Bar_text.Content);
        Assert.Equal("0%", h.Panel.porcento.Content);
        Assert.Equal(Theme.GoodInk, h.Panel.porcento.Color);
    }

    [Fact]
    public void Past_or_empty_assessment_dates_hide_their_section_and_show_no_date()
    {
        using var h = new CampaignHarness<Sprint>(Sprint.Build);
        var e = CampaignFixtures.Sprints(months: 4);
        e.sprint_data_apuracao_sprint_3 = new DateTime(2025, 5, 31); // before the clock's 16/06/2025
        // The minimum date counts as no date: the section hides and the text stays empty instead
        // of showing year 1.
        e.sprint_data_apuracao_sprint_6 = DateTime.MinValue;
        h.Panel.Fill(e);
        h.Step();

        Assert.False(h.Panel.sprint3.ActiveSelf);
        Assert.False(h.Panel.sprint6.ActiveSelf);
        Assert.Equal("", h.Panel.Data6_Apuracao.Content);
        // Sprint 8 moves up to the first place and the card shrinks around it.
        Assert.Equal(h.Panel.Sections[2].Rect.ScreenRect.Top, h.Panel.Card.ScreenRect.Top + SprintBuilder.FirstSection, 1);
        Assert.True(h.Panel.LossBox.Rect.ScreenRect.Bottom <= h.Panel.Card.ScreenRect.Bottom + 0.5f);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(-1.0, false)] // an hour ago
    [InlineData(1.0, true)] // an hour ahead
    public void The_panel_applies_while_sprint_8_is_ahead(double? hoursFromNow, bool applies)
    {
        var now = new DateTimeOffset(2025, 6, 16, 10, 0, 0, TimeSpan.FromHours(-3));
        var e = CampaignFixtures.Sprints(3);
        // The statement date carries no offset, so it is built from the clock's own wall time:
        // 10:00 gives 09:00 for -1 and 11:00 for 1. A null input leaves the date null.
        e.sprint_data_apuracao_sprint_8 = hoursFromNow is { } h ? now.DateTime.AddHours(h) : null;
        Assert.Equal(applies, Sprint.Applies(e, now));
    }
}
