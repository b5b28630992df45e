/*
 * Drives the built statement screen through its harness and reads back what its widgets hold. Each
 * test puts a user and a statement into the session store with Show, which calls ShowExtrato and
 * steps a frame, then checks texts and which elements are active. Several tests call Show again on
 * the same screen, because a second statement must replace or close what the first one left.
 * Variants are made by changing one field of the full fixture, so a difference in the result comes
 * from that field.
 */
using Orvanta.Data;
using static Orvanta.Tests.Experts.Statement.ExpertsStatementFixtures;

namespace Orvanta.Tests.Experts.Statement;

/// <summary>Filling the screen from the session's statement: its owner, the overview, the campaign places and a failed fetch.</summary>
public sealed class ExpertsStatementShowTests
{
    [Fact]
    public void Overview_shows_the_portfolio_figures_of_the_statement()
    {
        using var h = new ExpertsStatementHarness();
        var s = h.Show(Full());

        var g = s.gestao;
        Assert.True(s.Element.ActiveSelf);
        // The expected texts stand in the same order as the widgets in the array below; Data and
        // Data2 both carry the statement's date.
        Assert.Equal(
            ["Horizonte Seguros & Benefícios", "31/05/2025", "31/05/2025", "11/03/2019", "18420", "2750MM", "1306", "41", "88%", "3%"],
            new[] { g.Corretor, g.Data, g.Data2, g.Parceria, g.Vidas_Seguradas, g.Capital_Segurado, g.Apolices_Ativas,
                g.Apolices_Canceladas, g.Persistencia, g.Inadimplencia }.Select(t => t!.Content));
        Assert.Same(h.App.Db.expertExtrato, s.Shown);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_screen_as_it_was()
    {
        using var h = new ExpertsStatementHarness();
        // With no earlier success to fall back on, the screen has to stay hidden, even though the
        // harness has already stored a statement.
        h.Show(Full(), success: false);
        Assert.False(h.Screen.Element.ActiveSelf);

        h.Show(Full());
        // The changed statement is in the session store before ShowExtrato(false) runs, so seeing
        // 18420 instead of 1 proves that the success flag, not the store, decides whether the
        // texts are refilled.
        h.Show(With(Full(), e => e.vis_geral_vidas_seguradas = 1), success: false);
        Assert.Equal("18420", h.Screen.gestao.Vidas_Seguradas!.Content);
    }

    /// <summary>
    /// A listed brokerage lends its name, an unlisted one still shows the statement but with empty
    /// owner texts, and a user whose list is empty gets no statement at all.
    /// </summary>
    public static TheoryData<string, bool, string, string> Owners => new()
    {
        // who the user is, whether the statement shows, the name and the partnership start shown
        { "self", true, "Horizonte Seguros & Benefícios", "11/03/2019" },
        { "listed", true, "Lumen Corretora", "" },
        { "unlisted", true, "", "" },
        { "no list", false, "", "" },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void The_owner_is_the_user_or_one_of_its_brokerages(string who, bool shown, string name, string since)
    {
        using var h = new ExpertsStatementHarness();
        var manager = new ExUser { id = 900, role_id = 2, nome_fantasia = "Gerência" };
        // The match is by id, so the first entry must be passed over; DateTime.MinValue stands for
        // a missing start date and has to come out as an empty text, not as 01/01/0001.
        if (who == "listed") manager.corretores = [new ExUser { id = 1 }, new ExUser { id = OwnerId, nome_fantasia = "Lumen Corretora", data_inicio = DateTime.MinValue }];
        if (who == "unlisted") manager.corretores = [new ExUser { id = 1, nome_fantasia = "Outra" }];
        if (who == "no list") manager.corretores = [];

        var s = h.Show(Full(), who == "self" ? Owner() : manager);

        Assert.Equal(shown, s.Element.ActiveSelf);
        if (!shown) return;
        Assert.Equal((name, since), (s.gestao.Corretor!.Content, s.gestao.Parceria!.Content));
        // The evolution line keeps only month and year: 11/03/2019 becomes 03/2019.
        Assert.Equal("Inicio da parceria: " + (since == "" ? "" : "03/2019"), s.evolucao!.Desde_Parceria!.Content);
        // Without a start date neither the partnership row nor the start line is left showing an empty value.
        Assert.Equal(since != "", s.gestao.Parceria.Element.Parent!.ActiveSelf);
        Assert.Equal(since != "", s.evolucao.Desde_Parceria.Element.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1.0, true)]
    [InlineData(0.0, true)]
    [InlineData(-1.0, false)]
    public void Sprint_place_shows_while_the_Sprint_8_assessment_is_ahead(double? hoursFromNow, bool shown)
    {
        using var h = new ExpertsStatementHarness();
        var now = h.App.Clock.GetLocalNow().DateTime;
        // The offset is added to the app's own clock; 0.0 still shows the place, so an assessment
        // due exactly now counts as ahead, while null hides it.
        var s = h.Show(With(Full(), e => e.sprint_data_apuracao_sprint_8 = hoursFromNow is { } d ? now.AddHours(d) : null));

        Assert.Equal(shown, s.sprintHolder!.ActiveSelf);
    }

    [Fact]
    public void Sprint_sections_follow_their_own_dates_and_an_empty_date_counts_as_absent()
    {
        using var h = new ExpertsStatementHarness();
        var s = h.Show(Full());
        // Sprint 3 closed in March, Sprint 6 closes at the end of June.
        Assert.Equal((false, true), (s.sprint3, s.sprint6));
        Assert.Equal("Apuração em 31/08/2025", s.sprintDate!.Content);

        // Only the Sprint 8 date is emptied, and sprint6, true a moment ago, turns false with it:
        // the smaller sections do not outlive the Sprint place.
        s = h.Show(With(Full(), e => e.sprint_data_apuracao_sprint_8 = DateTime.MinValue));
        Assert.False(s.sprintHolder!.ActiveSelf);
        Assert.Equal((false, false), (s.sprint3, s.sprint6));
    }

    [Fact]
    public void Top_Performer_place_needs_the_persistence_whatever_else_the_campaign_has()
    {
        using var h = new ExpertsStatementHarness();
        Assert.True(h.Show(Full()).performerHolder!.ActiveSelf);

        // The rest of the Top Performer data stays filled in, so the missing persistence alone
        // hides the place.
        var s = h.Show(With(Full(), e => e.top_performer_persistencia = null));
        Assert.False(s.performerHolder!.ActiveSelf);
    }

    [Fact]
    public void Campaign_entries_open_their_layers_and_a_new_statement_closes_them()
    {
        using var h = new ExpertsStatementHarness();
        var s = h.Show(Full());
        // Ties the screen's fields to the builder's path constants, so moving an element without
        // changing its path fails here.
        Assert.Same(s.sprintHolder, s.Element.Find(ExpertsStatementBuilder.SprintHolderPath));
        Assert.Same(s.performerHolder, s.Element.Find(ExpertsStatementBuilder.PerformerHolderPath));

        h.App.Host.Click(s.btnSprint!.Element);
        h.App.Host.Step();
        Assert.True(s.sprintPanel!.ActiveSelf);

        // The same statement shown again is enough to close an open layer; the close button below
        // then hides the whole screen, not just a layer.
        h.Show(Full());
        Assert.False(s.sprintPanel.ActiveSelf);
        h.App.Host.Click(s.closeButton!.Element);
        h.App.Host.Step();
        Assert.False(s.Element.ActiveSelf);
    }

    [Fact]
    public void Server_texts_are_shown_as_written_never_as_markup()
    {
        using var h = new ExpertsStatementHarness();
        var owner = Owner();
        owner.nome_fantasia = "<b>Alfa</b> <color=#FF0000>Seguros</color>";
        var s = h.Show(With(Full(), e => e.grupo_expert = "<size=90>Premium</size>"), owner);

        // PlainText must equal the raw string, tags included; had the tags been read as markup,
        // they would be missing from it.
        Assert.Equal(owner.nome_fantasia, s.gestao.Corretor!.PlainText);
        Assert.Equal("<size=90>Premium</size>", s.evolucao!.Grupo_text!.PlainText);
    }
}
