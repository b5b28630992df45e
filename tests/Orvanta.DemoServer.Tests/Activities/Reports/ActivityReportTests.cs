/*
 * Posts activity reports to a demo server and reads the reported days back through a second route,
 * so most rules are checked by what is stored as well as by the answer. Report builds a complete,
 * acceptable form and DaysAsync asks for one month's days; the tests then vary a date, a field or
 * the caller. The class fixture gives these tests one server between them, so a report stored by
 * one is visible to the others. They stay apart by working 20 and 30 months back.
 */
using System.Globalization;

namespace Orvanta.DemoServer.Tests.Activities.Reports;

/// <summary>Sending a day's activity report, reading back the reported days, and what the server refuses.</summary>
public sealed class ActivityReportTests(DemoServerFixture server) : IClassFixture<DemoServerFixture>
{
    private const string Send = "experts/link_atividades";

    private static readonly string[] Counters =
    [
        "ligacoes_efetivadas", "abordagens_agendadas", "abordagens_realizadas_presencial", "abordagens_realizadas_virtual",
        "abordagens_lu_presencial", "abordagens_lu_virtual", "fechamentos_agendados", "fechamentos_realizados_presencial",
        "fechamentos_realizados_virtual", "fechamentos_lu_presencial", "fechamentos_lu_virtual", "propostas_fechadas_presencial",
        "propostas_fechadas_virtual", "recomendacoes_obtidas",
    ];

    /// <summary>
    /// Gives each counter the same count, so a test spoils one field afterwards by name. Values are
    /// text because refused ones such as "1.000" must reach the server unchanged.
    /// </summary>
    private static (string, string)[] Report(DateTime day, string count = "2", string aceite = "1") =>
    [
        ("email", "corretora@exemplo.com.br"),
        ("data_evento", day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
        .. Counters.Select(c => (c, count)),
        ("aceite", aceite),
    ];

    /// <summary>
    /// Only the year and month of the date reach the path: 15 March 2024 asks for dias/2024/03. A
    /// refused request fails here with the body as the message, so an empty list means a month
    /// without reports and not an error.
    /// </summary>
    private async Task<List<string>> DaysAsync(Session session, DateTime month)
    {
        var body = await server.Api.PostFormAsync($"experts/link_atividades/dias/{month:yyyy}/{month:MM}", ("user", session.IdText), ("token", session.Token));
        var root = Json.Root(body);
        Assert.True(root.GetProperty("response").GetBoolean(), body);
        return [.. root.GetProperty("dias").EnumerateArray().Select(d => d.GetString()!)];
    }

    [Fact]
    public async Task A_sent_day_is_listed_at_once_and_a_second_report_of_it_replaces_the_first()
    {
        var session = await server.Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        // Going through the first of the month makes the result the 15th whatever today is: 31
        // March 2024 gives 1 March 2024, then 1 July 2022, then 15 July 2022.
        var day = new DateTime(server.Today.Year, server.Today.Month, 1).AddMonths(-20).AddDays(14);
        // The month has to start empty, or the exact list expected after the first report would
        // not match.
        Assert.Empty(await DaysAsync(session, day));

        var first = Json.Root(await server.Api.PostFormAsync(Send, [("user", session.IdText), ("token", session.Token), .. Report(day)]));
        Assert.True(first.GetProperty("response").GetBoolean());
        Assert.Equal("Relatório salvo", first.Text("message"));
        // The server lists a day as a date and time at midnight, hence the suffix on the date that
        // was sent.
        Assert.Equal([day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "T00:00:00"], await DaysAsync(session, day));

        // 1000000 is the highest count accepted here; the refusals below show 1000001 turned down.
        var second = Json.Root(await server.Api.PostFormAsync(Send, [("user", session.IdText), ("token", session.Token), .. Report(day, "1000000")]));
        Assert.True(second.GetProperty("response").GetBoolean());
        Assert.Equal("Relatório substituído", second.Text("message"));
        Assert.Single(await DaysAsync(session, day));

        // Someone else's calendar does not show it.
        var other = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        Assert.DoesNotContain(await DaysAsync(other, day), d => d.StartsWith(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row is a field, the value put in it and the exact error expected. The word "tomorrow"
    /// is a marker that the test turns into a date, since the real value depends on the server's
    /// day. Errors about counters end with the field's own name.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "data_evento", "tomorrow", "A data do relatório não pode estar no futuro" },
        { "data_evento", "2024-3-7", "Data do relatório inválida" },
        { "data_evento", "07/03/2024", "Data do relatório inválida" },
        { "data_evento", "", "Data do relatório inválida" },
        { "email", "", "E-mail inválido" },
        { "ligacoes_efetivadas", "-3", "Valor inválido em ligacoes_efetivadas" },
        { "abordagens_agendadas", "1.000", "Valor inválido em abordagens_agendadas" },
        { "recomendacoes_obtidas", "1000001", "Valor inválido em recomendacoes_obtidas" },
        { "propostas_fechadas_virtual", "", "Valor inválido em propostas_fechadas_virtual" },
        { "aceite", "0", "É necessário aceitar o envio" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_report_the_programme_would_not_keep_is_refused_with_its_reason_and_nothing_is_stored(string field, string value, string error)
    {
        var session = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var day = server.Today.AddMonths(-30);
        var text = value == "tomorrow" ? server.Today.AddDays(1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : value;
        // Swaps a single field and leaves the rest acceptable, so the error can only come from the
        // value under test.
        var fields = Report(day).Select(f => f.Item1 == field ? (f.Item1, text) : f).ToArray();

        var answer = Json.Root(await server.Api.PostFormAsync(Send, [("user", session.IdText), ("token", session.Token), .. fields]));

        Assert.False(answer.GetProperty("response").GetBoolean());
        Assert.Equal(error, answer.Text("error"));
        Assert.Empty(await DaysAsync(session, day));
    }

    [Theory]
    [InlineData("2024/13")]
    [InlineData("2024/3")]
    [InlineData("24/03")]
    public async Task A_malformed_month_is_refused(string month)
    {
        var session = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        // DaysAsync formats a real date and could not produce these paths, so the request is built
        // by hand: a month past 12, a month without its leading zero, and a two-digit year.
        Json.AssertRefused(await server.Api.PostFormAsync("experts/link_atividades/dias/" + month, ("user", session.IdText), ("token", session.Token)));
    }

    [Fact]
    public async Task Only_an_experts_user_with_its_own_token_may_report()
    {
        var main = await server.Api.LoginAsync("11222333000181");
        // The user and token match here, so the refusal comes from the kind of account and not
        // from the login.
        Json.AssertRefused(await server.Api.PostFormAsync(Send, [("user", main.IdText), ("token", main.Token), .. Report(server.Today)]));
        var expert = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        // Now the account is an experts one, but the token was issued to the other login.
        Json.AssertRefused(await server.Api.PostFormAsync(Send, [("user", expert.IdText), ("token", main.Token), .. Report(server.Today)]));
    }
}
