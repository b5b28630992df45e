/*
 * Runs the dashboard against a real demo server, shared through the class fixture, instead of a
 * scripted peer. The test logs in over HTTP, writes two reports into the server's database, then
 * opens the dashboard with that identity. It waits for one answer without a filter and for a
 * second one after choosing an agency and a consultant that have no reports in common.
 */
using System.Text.Json;
using Orvanta.Data;
using Orvanta.Tests.Core;
using Orvanta.Tests.Statement.Navigator;

namespace Orvanta.Tests.Experts.Activities.Dashboard;

/// <summary>The dashboard against the demo server: the top manager's filter lists, and a filter whose combination has no reports.</summary>
public sealed class DashboardDemoServerTests(DashboardDemoServer server) : IClassFixture<DashboardDemoServer>
{
    private const string TopManager = "61234567091";

    [Fact]
    public void A_manager_picks_from_several_options_and_a_combination_without_reports_shows_zero()
    {
        var (id, token) = Loopback.Run(() => LoginAsync(TopManager));
        // Both reports are stored before the dashboard is asked for, so the first answer can
        // already take them into account.
        Loopback.Run(() => server.ReportAsync(3001, "2007-04-02"));
        Loopback.Run(() => server.ReportAsync(3009, "2008-05-05"));
        // The id and token come from the login, because the harness's default token is made up and
        // belongs to no session of this server.
        using var h = new DashboardHarness(server.BaseUrl, new ExUser { id = id, role_id = 9 }, identity: (id, token));

        h.Host.Open();
        Assert.True(h.App.RunUntil(() => h.Host.Answers.Count == 1), "no dashboard");
        h.Settle();
        Assert.Equal([true], h.Host.Answers);
        Assert.NotEqual("+0 respostas", h.Graph.qtd_respostas.Content);
        foreach (var group in LAGFilter.Groups)
            Assert.True(h.Filter.filtros.Count(i => i.tipo == group) >= 2, group);

        // The first Filtrar opens the panel and the second, after the choices, closes it and sends
        // them.
        h.Filter.Filtrar();
        h.Filter.filtros.Single(i => i.tipo == "agencia" && i.valor == "3").getToggle().IsOn = true;
        h.Filter.filtros.Single(i => i.tipo == "consultor" && i.valor == "1").getToggle().IsOn = true;
        h.Filter.Filtrar();
        Assert.True(h.App.RunUntil(() => h.Host.Answers.Count == 2), "no filtered dashboard");
        h.Settle();

        Assert.Equal([true, true], h.Host.Answers);
        // A count without reports reads 0, while the rate has a zero divisor and reads as a dash.
        Assert.Equal(("+0 respostas", "0", "-"), (h.Graph.qtd_respostas.Content, h.Graph.geral_ab_marcada_txt.Content, h.Graph.geral_ABxFE.Content));
        // The server still names twelve months, so the bars are in use, but their zero values draw
        // nothing.
        Assert.Equal(12, h.Chart.barras.Count(b => b.InUse));
        Assert.All(h.Chart.barras, b => Assert.False(b.barra.Element.ActiveSelf));
        Assert.True(h.Filter.filtros.Single(i => i.tipo == "agencia" && i.valor == "3").getToggle().IsOn);
        Assert.True(h.Filter.filtros.Single(i => i.tipo == "consultor" && i.valor == "1").getToggle().IsOn);
    }

    /// <summary>
    /// Posts the document and password as a multipart form and takes the id and token from the
    /// answer's "user" object.
    /// </summary>
    private async Task<(int Id, string Token)> LoginAsync(string document)
    {
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        using var form = new MultipartFormDataContent { { new StringContent(document), "document" }, { new StringContent(MenuSession.Password), "password" } };
        using var answer = await http.PostAsync("user/check", form);
        var user = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("user");
        return (user.GetProperty("id").GetInt32(), user.GetProperty("auth_token").GetString()!);
    }
}
