/*
 * Writes activity reports straight into the demo database through the fixture, then asks the
 * dashboard route for its figures and filter options as different experts users. GraphAsync does
 * the login, the request and the success check; Funnel and Values pick the parts to compare. The
 * server and its database are shared by the whole class and reports are not removed, so each test
 * writes in years of its own, and the tests that count filter on that year.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests.Activities.Dashboard;

/// <summary>"experts/link_atividades/grafico" over loopback: what each experts user may see, filtered, and the options offered.</summary>
public sealed class DashboardEndpointTests(DashboardServerFixture server) : IClassFixture<DashboardServerFixture>
{
    private const int Brokerage = 3001; // agency 1, consultant 2 (odd id), training 2
    /// <summary>
    /// Logs in as the user with the id above, so reports written for that id are this user's own.
    /// </summary>
    private const string BrokerageDoc = "14142135000104";
    private const string AgencyManagerDoc = "85351346893"; // agency 1
    private const string TopManagerDoc = "61234567091";
    private const string OtherLuDoc = "78760696060"; // LU of agency 2

    /// <summary>
    /// The filter pairs are appended to the login fields as they are, with indexed keys such as
    /// "ano[0]". Only accepted requests can go through here, because a false "response" fails the
    /// test; refusals are posted directly.
    /// </summary>
    private async Task<JsonElement> GraphAsync(string document, params (string Key, string Value)[] filter)
    {
        var session = await server.Api.LoginAsync(document);
        var body = await server.Api.PostFormAsync("experts/link_atividades/grafico", [("user", session.IdText), ("token", session.Token), .. filter]);
        var root = Json.Root(body);
        Assert.True(root.GetProperty("response").GetBoolean(), body);
        return root;
    }

    private static List<string> Values(JsonElement root, string group) =>
        root.GetProperty("filters").GetProperty(group).EnumerateArray().Select(o => o.Text("valor")).ToList();

    [Fact]
    public async Task Reports_of_the_filter_are_added_up_into_the_funnels_averages_and_months()
    {
        await server.ReportAsync(Brokerage, "2003-01-10", scheduled: 10, inPerson: 6, remote: 2, withLu: 1, closingsScheduled: 5,
            closingsInPerson: 3, closingsRemote: 1, proposalsInPerson: 2, proposalsRemote: 1);
        await server.ReportAsync(Brokerage, "2003-02-11", scheduled: 4, inPerson: 1, remote: 2, closingsScheduled: 2, closingsRemote: 1);

        var graph = (await GraphAsync(AgencyManagerDoc, ("ano[0]", "2003"))).GetProperty("grafico");

        Assert.Equal(2, graph.GetProperty("qtd_respostas").GetSingle());
        // Approaches held are 6 + 2 + 1 from January, the 1 being the one with the LU, and 1 + 2
        // from February: 12. Closings held are 3 + 1 + 1 = 5, and proposals 2 + 1 = 3.
        Assert.Equal([14, 12, 7, 5, 3], Funnel(graph, "geral"));
        // The approach with the LU counts as in person, giving 6 + 1 + 1 = 8. Scheduled figures
        // are not split by channel, so they stay 0 here and in the digital funnel.
        Assert.Equal([0, 8, 0, 3, 2], Funnel(graph, "presencial"));
        Assert.Equal([0, 4, 0, 2, 1], Funnel(graph, "digital"));
        // Averages divide by the number of reports, not by calendar days: 12 approaches over 2
        // reports make 6, and 5 closings make 2.5.
        Assert.Equal(6f, graph.GetProperty("abordagens_dia").GetSingle());
        Assert.Equal(2.5f, graph.GetProperty("fechamentos_dia").GetSingle());
        Assert.Equal(5.5f, graph.GetProperty("visitas_dia").GetSingle());
        var months = graph.GetProperty("mensal").EnumerateArray().Select(m => (m.Text("mes"), m.GetProperty("valor").GetSingle())).ToList();
        Assert.Equal(12, months.Count);
        // The year comes with all twelve months, newest first, and months without a report hold 0.
        // The values are approaches held, 9 in January and 3 in February.
        Assert.Equal(("2003-12", 0f), months[0]);
        Assert.Equal([("2003-02", 3f), ("2003-01", 9f)], months[^2..]);
    }

    [Theory]
    [InlineData(AgencyManagerDoc, "consultor[0]", "4")] // the consultant of agency 3 serves nobody in agency 1
    [InlineData(TopManagerDoc, "agencia[0]", "3")] // agency 3 reported nothing in that year
    [InlineData(TopManagerDoc, "agencia[0]", "abc")] // a value that is no id matches nothing
    public async Task A_combination_without_reports_answers_zero_counts(string document, string key, string value)
    {
        // A report does exist in 2005, so the zeros must come from the second filter and not from
        // an empty year.
        await server.ReportAsync(Brokerage, "2005-03-03", scheduled: 3, inPerson: 2, closingsInPerson: 1, proposalsInPerson: 1);

        var graph = (await GraphAsync(document, ("ano[0]", "2005"), (key, value))).GetProperty("grafico");

        Assert.Equal(0, graph.GetProperty("qtd_respostas").GetSingle());
        Assert.Equal([0, 0, 0, 0, 0], Funnel(graph, "geral"));
        // With no reports there is nothing to divide by, and the average has to come out as 0.
        Assert.Equal(0, graph.GetProperty("abordagens_dia").GetSingle());
        Assert.All(graph.GetProperty("mensal").EnumerateArray(), m => Assert.Equal(0, m.GetProperty("valor").GetSingle()));
    }

    [Fact]
    public async Task Each_user_counts_only_the_reports_in_sight()
    {
        await server.ReportAsync(Brokerage, "2004-05-05", inPerson: 4);
        (string Key, string Value) year = ("ano[0]", "2004");

        Assert.Equal(1, (await GraphAsync(BrokerageDoc, year)).GetProperty("grafico").GetProperty("qtd_respostas").GetSingle());
        Assert.Equal(1, (await GraphAsync(TopManagerDoc, year)).GetProperty("grafico").GetProperty("qtd_respostas").GetSingle());
        Assert.Equal(0, (await GraphAsync(OtherLuDoc, year)).GetProperty("grafico").GetProperty("qtd_respostas").GetSingle());
        // Without a filter the options show the user's own reach: a brokerage is offered just its
        // own agency and consultant.
        var own = await GraphAsync(BrokerageDoc);
        Assert.Equal(["1"], Values(own, "agencia"));
        Assert.Equal(["2"], Values(own, "consultor"));
    }

    [Fact]
    public async Task A_managers_filter_lists_several_options_of_every_group_once_each()
    {
        // These two reports, from different users and years, make sure that 2001 and 2002 are on
        // offer below.
        await server.ReportAsync(Brokerage, "2001-06-01", inPerson: 1);
        await server.ReportAsync(3009, "2002-06-01", inPerson: 1);

        var root = await GraphAsync(TopManagerDoc);

        foreach (var group in new[] { "agencia", "lu", "consultor", "treinamento", "ano" })
        {
            var values = Values(root, group);
            Assert.True(values.Count >= 2, group + ": " + string.Join(", ", values));
            Assert.Equal(values.Distinct().Count(), values.Count);
            Assert.All(root.GetProperty("filters").GetProperty(group).EnumerateArray(), o => Assert.False(string.IsNullOrWhiteSpace(o.Text("texto"))));
        }
        // The comparison covers the order too, so agencies must come sorted.
        Assert.Equal(["1", "2", "3", "4"], Values(root, "agencia"));
        Assert.True(Values(root, "lu").Count >= 6);
        Assert.Contains("2001", Values(root, "ano"));
        Assert.Contains("2002", Values(root, "ano"));
    }

    [Fact]
    public async Task A_user_outside_the_experts_programme_is_refused()
    {
        var executive = await server.Api.LoginAsync("52998224725");
        // The first request has a valid token and fails for the user's programme; the second also
        // has a wrong token.
        Json.AssertRefused(await server.Api.PostFormAsync("experts/link_atividades/grafico", ("user", executive.IdText), ("token", executive.Token)));
        Json.AssertRefused(await server.Api.PostFormAsync("experts/link_atividades/grafico", ("user", executive.IdText), ("token", "wrong")));
    }

    /// <summary>
    /// Returns approaches scheduled and held, closings scheduled and held, then proposals, the
    /// order of the expected arrays above. GetInt32 throws on a fractional value.
    /// </summary>
    private static int[] Funnel(JsonElement graph, string name)
    {
        var f = graph.GetProperty(name);
        string[] keys = ["ab_marcada", "ab_realizada", "fe_marcado", "fe_realizado", "propostas"];
        return keys.Select(k => f.GetProperty(k).GetInt32()).ToArray();
    }
}
