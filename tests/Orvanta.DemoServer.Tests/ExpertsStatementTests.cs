/*
 * Checks the statement endpoint on the shared demo server from three sides: which login may open
 * which brokerage, which identities are refused, and which campaign fields each plan returns. Each
 * test logs in first and hands an id and a token to StatementAsync, which posts them and returns
 * the raw body. Refusals go through Json.AssertRefused, and accepted answers are read under
 * "extrato". Dates are compared with the fixture's Today, not with the machine's clock.
 */
using System.Globalization;
using System.Text.Json;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Tests;

/// <summary>"experts/extrato/{id}": who may open which brokerage's statement, and what each plan shows.</summary>
[Collection(DemoServerCollection.Name)]
public sealed class ExpertsStatementTests(DemoServerFixture server)
{
    /// <summary>
    /// The cases below widen step by step: Premium opens 3001 but not 3002, Lu also opens 3018 but
    /// not 3006, AgencyManager opens 3006 but not 3009, and TopManager opens 3009.
    /// </summary>
    private const string Premium = "14142135000104";
    private const string Lu = "16782347024";
    private const string AgencyManager = "85351346893";
    private const string TopManager = "61234567091";

    [Theory]
    [InlineData(Premium, 3001, true)]
    [InlineData(Premium, 3002, false)]
    [InlineData(Lu, 3001, true)]
    [InlineData(Lu, 3018, true)]
    [InlineData(Lu, 3006, false)]
    [InlineData(AgencyManager, 3006, true)]
    [InlineData(AgencyManager, 3009, false)]
    [InlineData(TopManager, 3009, true)]
    [InlineData(TopManager, ExpertsSeederFirstId, true)]
    [InlineData(TopManager, 3101, false)]
    [InlineData(TopManager, 999_999, false)]
    public async Task A_statement_opens_for_the_brokerage_and_the_managers_above_it(string document, int brokerage, bool opens)
    {
        var session = await server.Api.LoginAsync(document);

        var body = await StatementAsync(session.IdText, session.Token, brokerage.ToString(CultureInfo.InvariantCulture));

        // The refused cases must return here, because GetProperty throws when "extrato" is absent.
        if (!opens)
        {
            Json.AssertRefused(body);
            return;
        }
        var extrato = Json.Root(body).GetProperty("extrato");
        // Compares with the requested brokerage, not the caller: when Lu asks for 3018, the
        // statement must carry 3018.
        Assert.Equal(brokerage, extrato.Int("user_id"));
        Assert.False(string.IsNullOrEmpty(extrato.Text("grupo_expert")));
    }

    /// <summary>
    /// TopManager must be able to open this id, while 3101 and 999_999 are refused to the same
    /// login. It has to match a brokerage in the demo data, or that case fails.
    /// </summary>
    private const int ExpertsSeederFirstId = 6_001;

    [Fact]
    public async Task A_statement_is_refused_to_a_stranger_a_wrong_token_and_someone_elses_name()
    {
        var premium = await server.Api.LoginAsync(Premium);
        var lu = await server.Api.LoginAsync(Lu);
        var executive = await server.Api.LoginAsync(DemoAccounts.Manager);

        // The executive's id and token belong together, so this case tests reach over brokerage
        // 3001, not the login itself.
        Json.AssertRefused(await StatementAsync(executive.IdText, executive.Token, "3001"));
        Json.AssertRefused(await StatementAsync(premium.IdText, "not-a-token", "3001"));
        // The LU's id with the brokerage's token: the token must be the named user's own.
        Json.AssertRefused(await StatementAsync(lu.IdText, premium.Token, "3001"));
        // Id and token are valid here and 3001 is the caller's own brokerage, so the refusal can
        // come just from the id text. StatementAsync escapes it, so it arrives as a single path
        // segment.
        Json.AssertRefused(await StatementAsync(premium.IdText, premium.Token, "3001 OR 1=1"));
    }

    [Theory]
    [InlineData(ExpertsShowcaseBuilder.NotAccepted, ExpertPlans.Bare)]
    [InlineData(ExpertsShowcaseBuilder.Lost, ExpertPlans.Lost)]
    [InlineData(ExpertsShowcaseBuilder.Birthday, ExpertPlans.SprintOne)]
    [InlineData(ExpertsShowcaseBuilder.Partnership, ExpertPlans.AllReached)]
    [InlineData(ExpertsShowcaseBuilder.Frozen, ExpertPlans.Frozen)]
    [InlineData(Premium, ExpertPlans.SprintNone)]
    public async Task Each_plan_shows_its_campaign_band(string document, string plan)
    {
        var session = await server.Api.LoginAsync(document);
        // The session's id is sent both as the user and as the statement wanted, so each brokerage
        // opens its own.
        var extrato = Json.Root(await StatementAsync(session.IdText, session.Token, session.IdText)).GetProperty("extrato");
        var today = server.Today;

        // A missing key and a JSON null both give null. Comparing null with a date by < or >
        // yields false, so the Assert.True checks below also fail when the date is not there.
        DateTime? Date(string key) => extrato.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? DateTime.Parse(v.GetString()!, CultureInfo.InvariantCulture)
            : null;
        int Count(string key) => extrato.Int(key);

        switch (plan)
        {
            // This plan must leave the keys out altogether; a key present with a null value would
            // fail.
            case ExpertPlans.Bare:
                Assert.False(extrato.TryGetProperty("top_performer_persistencia", out _));
                Assert.False(extrato.TryGetProperty("sprint_data_apuracao_sprint_8", out _));
                Assert.False(extrato.TryGetProperty("convencao_period", out _));
                break;
            case ExpertPlans.Lost:
                Assert.True(Date("sprint_data_apuracao_sprint_8") < today);
                Assert.Equal(0, Count("top_performer_qtd_semana_consecutivas"));
                break;
            case ExpertPlans.SprintOne:
                // Today has to fall between the two dates, with sprint 3 already counted and
                // sprint 8 still ahead. The policies reach the 30 mark at sprint 3 but stay below
                // 100 at sprint 6.
                Assert.True(Date("sprint_data_apuracao_sprint_3") < today);
                Assert.True(Date("sprint_data_apuracao_sprint_8") > today);
                Assert.True(Count("sprint_apolices_pagas_e_ativas_sprint_3") >= 30);
                Assert.True(Count("sprint_apolices_pagas_e_ativas_sprint_6") < 100);
                break;
            case ExpertPlans.AllReached:
                Assert.True(Count("sprint_apolices_pagas_e_ativas_sprint_6") >= 100 && Count("sprint_apolices_pagas_e_ativas_sprint_8") >= 100);
                Assert.Equal(96, Count("top_performer_qtd_semana_consecutivas"));
                break;
            case ExpertPlans.Frozen:
                Assert.Equal(3, Count("top_performer_semana_congelamento_12_36"));
                // Unlike the bare plan, the key must exist and hold null; GetProperty throws if it
                // is missing.
                Assert.Equal(JsonValueKind.Null, extrato.GetProperty("sprint_data_apuracao_sprint_6").ValueKind);
                break;
            // Takes ExpertPlans.SprintNone, the one plan in the cases without a branch of its own.
            // A newly added plan would land here too unless it gets its own case.
            default:
                Assert.True(Count("sprint_apolices_pagas_e_ativas_sprint_3") < 30);
                Assert.True(Date("sprint_data_apuracao_sprint_3") > today);
                break;
        }
    }

    /// <summary>
    /// The statement id travels in the path while user and token go in the form, so tests can
    /// combine one user's id with another's token.
    /// </summary>
    private Task<string> StatementAsync(string user, string token, string id) =>
        server.Api.PostFormAsync("experts/extrato/" + Uri.EscapeDataString(id), ("user", user), ("token", token));
}
