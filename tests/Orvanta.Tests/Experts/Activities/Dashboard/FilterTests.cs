/*
 * Follows the filter panel from the choices made in it to the request it sends and the screen it
 * leaves behind. A scripted peer stands in for the server and records the requests, while
 * DashboardTestHost records the loading state and redraws from the store on success. Calling
 * Filtrar opens a closed panel; on an open one it closes the panel and asks for the dashboard with
 * what is chosen. The last two tests need no answer: they look at odd option lists and at
 * clearing.
 */
using Orvanta.Data;
using Orvanta.Platform.Hosting;
using Orvanta.Testing;
using Orvanta.Tests.Core;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The filter panel against a scripted peer: what "Filtrar" sends, what stays chosen, and the odd option lists.</summary>
public sealed class FilterTests
{
    private const string Path = "experts/link_atividades/grafico";

    /// <summary>
    /// The filters text goes in just before the closing brace, so it must be empty or start with a
    /// comma. An empty one gives an answer with no filter lists at all.
    /// </summary>
    private static string Answer(string filters) =>
        "{\"response\":true,\"grafico\":{\"qtd_respostas\":4,\"geral\":{\"ab_marcada\":4,\"ab_realizada\":2,\"fe_marcado\":2,\"fe_realizado\":1,\"propostas\":1}," +
        "\"mensal\":[{\"mes\":\"2020-03\",\"valor\":2}]}" + filters + "}";

    /// <summary>
    /// Leaves out agency 3, year 2019 and the whole lu group, all of which Options has, so a choice
    /// among them is lost when this answer is drawn.
    /// </summary>
    private const string Offered = ",\"filters\":{\"agencia\":[{\"valor\":\"1\",\"texto\":\"Agência Paulista\"},{\"valor\":\"4\",\"texto\":\"Agência Sul\"}]," +
        "\"ano\":[{\"valor\":\"2020\",\"texto\":\"2020\"}]}";

    private static LAGFilterData Options() => new()
    {
        agencia = [DashboardFixtures.Opt("1", "Agência Paulista"), DashboardFixtures.Opt("3", "Agência Rio"), DashboardFixtures.Opt("4", "Agência Sul")],
        lu = [DashboardFixtures.Opt("201", "Marina Albuquerque")],
        ano = [DashboardFixtures.Opt("2019", "2019"), DashboardFixtures.Opt("2020", "2020")],
    };

    /// <summary>
    /// Looks the item up again on each call, as a new answer can change the list. Single also fails
    /// the test if an option is shown twice.
    /// </summary>
    private static LAGFilterItem Item(DashboardHarness h, string group, string value) =>
        h.Filter.filtros.Single(i => i.tipo == group && i.valor == value);

    /// <summary>
    /// Expects the panel to be open, since Filtrar would otherwise open it and send nothing. The
    /// count is the total of answers so far, not the number still to come.
    /// </summary>
    private static void Apply(DashboardHarness h, int answers)
    {
        h.Filter.Filtrar();
        Assert.True(h.App.RunUntil(() => h.Host.Answers.Count == answers), "no answer");
        h.Settle();
    }

    [Fact]
    public void Choosing_in_the_panel_sends_each_group_by_position_after_the_identity()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", Path, ScriptedAnswer.Json(200, Answer(Offered)));
        using var h = new DashboardHarness(peer.BaseUrl);
        h.Show(new ExLinkAtvGraph(), Options());

        h.App.Host.ClickLabel("Filtrar");
        h.App.Host.Step();
        // The groups start closed, so they are opened and given time to grow before their options
        // are clicked.
        h.App.Host.ClickLabel("Agência");
        h.App.Host.ClickLabel("Ano");
        h.Settle();
        foreach (var label in new[] { "Agência Paulista", "Agência Rio", "2020" })
            h.App.Host.Click(ScreenQuery.FindTarget(h.App.App, label)!.Value.Element);
        h.App.Host.Step();
        h.App.Host.Click(h.Find("Filtros/Rodape/Coluna/Aplicar"));
        Assert.True(h.App.RunUntil(() => h.Host.Answers.Count == 1), "no answer");

        var sent = peer.WaitFor(Path);
        // The number in brackets counts the chosen options of a group, not the offered ones: 2020
        // is second in its list but goes out as ano[0]. The lu group has no choice and sends no
        // field.
        Assert.Equal(Bodies.Pairs("user", "57", "token", "tok-dash", "agencia[0]", "1", "agencia[1]", "3", "ano[0]", "2020"), sent.FormFields);
        // Loading goes on with the request and off when the answer arrives.
        Assert.Equal([true, false], h.Host.Loads);
        Assert.False(h.Filter.on);
        Assert.False(h.Find("Filtros").ActiveSelf);
    }

    [Fact]
    public void The_options_chosen_stay_on_when_the_answer_still_offers_them_and_reopening_reloads_them()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", Path, ScriptedAnswer.Json(200, Answer(Offered)));
        using var h = new DashboardHarness(peer.BaseUrl);
        h.Show(new ExLinkAtvGraph(), Options());
        h.Filter.Filtrar();
        Item(h, "agencia", "1").getToggle().IsOn = true;
        Item(h, "agencia", "3").getToggle().IsOn = true;
        Item(h, "ano", "2020").getToggle().IsOn = true;

        Apply(h, 1);
        // The answer's list replaces the old one: agency 3 is gone although it was on, and only
        // options that were chosen before come back switched on, so agency 4 is off.
        Assert.Equal(["agencia 1", "agencia 4", "ano 2020"], h.Filter.filtros.Select(i => i.tipo + " " + i.valor));
        Assert.Equal([true, false, true], h.Filter.filtros.Select(i => i.getToggle().IsOn));
        Assert.Equal("+4 respostas", h.Graph.qtd_respostas.Content);

        // Opened and closed again without a change: the dashboard reloads with what is on.
        h.Filter.Filtrar();
        Apply(h, 2);
        var second = peer.Requests.Where(r => r.Path == Path).ToList();
        Assert.Equal(2, second.Count);
        // Agency 3 must not be sent again, because the first answer no longer offered it.
        Assert.Equal(Bodies.Pairs("user", "57", "token", "tok-dash", "agencia[0]", "1", "ano[0]", "2020"), second[1].FormFields);
    }

    [Fact]
    public void Escape_closes_the_open_panel_and_applies_it()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", Path, ScriptedAnswer.Json(200, Answer(Offered)));
        using var h = new DashboardHarness(peer.BaseUrl);
        h.Show(new ExLinkAtvGraph(), Options());
        h.App.Host.ClickLabel("Filtrar");
        h.App.Host.Step();
        Item(h, "ano", "2019").getToggle().IsOn = true;

        // Escape takes the same way out as the apply button, so the year just chosen must be in
        // the request.
        h.App.Host.Press(Platform.Input.Key.Escape);
        Assert.True(h.App.RunUntil(() => h.Host.Answers.Count == 1), "no answer");

        Assert.False(h.Find("Filtros").ActiveSelf);
        Assert.Equal("2019", peer.WaitFor(Path).Field("ano[0]"));
    }

    [Fact]
    public void A_failed_reload_keeps_the_dashboard_the_store_and_the_choices()
    {
        using var peer = Loopback.Peer();
        // The body would be valid with status 200, so the test shows that the status alone makes
        // the reload fail.
        peer.On("POST", Path, ScriptedAnswer.Json(500, Answer(Offered)));
        using var h = new DashboardHarness(peer.BaseUrl);
        var shown = DashboardFixtures.Full();
        // Show only draws and does not fill the store, so the store gets the same object here for
        // the later identity check.
        h.App.Db.laGraph = shown;
        h.Show(shown, Options());
        h.Filter.Filtrar();
        Item(h, "lu", "201").getToggle().IsOn = true;

        Apply(h, 1);

        // On failure the host ends the loading but draws nothing, which leaves the old count and
        // the choice in place.
        Assert.Equal([false], h.Host.Answers);
        Assert.Equal([true, false], h.Host.Loads);
        Assert.Same(shown, h.App.Db.laGraph);
        Assert.Equal("+148 respostas", h.Graph.qtd_respostas.Content);
        Assert.True(Item(h, "lu", "201").getToggle().IsOn);
    }

    [Fact]
    public void An_answer_without_options_keeps_the_items_on_show()
    {
        using var peer = Loopback.Peer();
        peer.On("POST", Path, ScriptedAnswer.Json(200, Answer("")));
        using var h = new DashboardHarness(peer.BaseUrl);
        // After an answer the host draws from the store, so the options have to be there and not
        // just on the screen.
        h.App.Db.laGFilters = Options();
        h.Show(new ExLinkAtvGraph(), h.App.Db.laGFilters);
        h.Filter.Filtrar();
        Item(h, "agencia", "3").getToggle().IsOn = true;

        Apply(h, 1);

        Assert.Equal([true], h.Host.Answers);
        // Three agencies, one lu and two years make six items.
        Assert.Equal(6, h.Filter.filtros.Count);
        Assert.True(Item(h, "agencia", "3").getToggle().IsOn);
        Assert.Equal("+4 respostas", h.Graph.qtd_respostas.Content);
    }

    [Fact]
    public void Duplicate_and_unnamed_options_are_shown_once_or_left_out_and_an_empty_group_says_so()
    {
        using var h = new DashboardHarness();
        // Of the seven agency entries only values 1 and 2 remain. The repeated one, the one
        // without a value, those with a blank or null text and the null entry are left out.
        h.Show(new ExLinkAtvGraph(), new LAGFilterData
        {
            agencia = [DashboardFixtures.Opt("1", "Agência Paulista"), DashboardFixtures.Opt("1", "Agência Paulista"), DashboardFixtures.Opt("", "Sem valor"),
                DashboardFixtures.Opt("7", " "), DashboardFixtures.Opt("8", null!), null!, DashboardFixtures.Opt("2", "Agência Sul")],
            consultor = [],
        });

        Assert.Equal(["agencia 1", "agencia 2"], h.Filter.filtros.Select(i => i.tipo + " " + i.valor));
        // One flag per group: only the agencies have options, and an empty list counts the same as
        // a list that was not given.
        Assert.Equal([false, true, true, true, true], h.Filter.vazios.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void Clearing_switches_every_option_off_and_sends_nothing_while_the_panel_is_open()
    {
        using var peer = Loopback.Peer();
        using var h = new DashboardHarness(peer.BaseUrl);
        h.Show(new ExLinkAtvGraph(), Options());
        h.Filter.Filtrar();
        foreach (var item in h.Filter.filtros) item.getToggle().IsOn = true;

        h.App.Host.ClickLabel("Limpar filtros");
        h.Settle();

        Assert.All(h.Filter.filtros, i => Assert.False(i.getToggle().IsOn));
        // Clearing is a change inside the panel only; nothing is sent until the panel is applied.
        Assert.Empty(peer.Requests);
        Assert.Empty(h.Host.Loads);
        Assert.Empty(h.Filter.Chosen().agencia);
    }
}
