/*
 * Posts changes to the two account update routes and checks both the answer and what a later read
 * returns. Main users are read back by a new login, experts users through ExpertsUserAsync.
 * Accepted changes stay on the server that the collection shares, so the tests that change data
 * use different accounts, and the others check that a refused request left nothing behind. Many
 * refusals are tried both as multipart form and as query, since the route accepts either.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

/// <summary>"user/update" and "experts/user/update": registration data, brokerage data, duplicates, refusals.</summary>
[Collection(AccountFormsCollection.Name)]
public sealed class AccountUpdateTests(AccountFormsFixture server)
{
    private ApiClient Api => server.Api;

    [Fact]
    public async Task A_registration_update_answers_the_updated_user_and_the_next_login_carries_it()
    {
        var director = await Api.LoginAsync(DemoAccounts.Director);

        // The date goes in day first, so 05/03/1980 is 5 March, and the mixed-case e-mail is
        // expected back in lower case.
        var body = await Api.PostMultipartAsAsync(director, "user/update",
            ("birthday", "05/03/1980"), ("phone", "(11) 91234-5678"), ("owner_email", "Renata.Nova@Orvanta.com.br"), ("owner_name", "Renata Nova"));

        // A successful answer carries the updated user and is therefore long; the bar of 100
        // characters tells it from a brief one. The body doubles as the failure message.
        Assert.True(body.Length > 100, body);
        Assert.Contains("true", body);
        var again = (await Api.LoginAsync(DemoAccounts.Director)).User;
        Assert.Equal("1980-03-05T00:00:00", again.Text("birthday"));
        Assert.Equal("(11) 91234-5678", again.Text("phone"));
        Assert.Equal("renata.nova@orvanta.com.br", again.Text("owner_email"));
        Assert.Equal("Renata Nova", again.Text("owner_name"));
    }

    [Fact]
    public async Task A_brokerage_data_update_changes_only_the_fields_it_sends()
    {
        var before = await Api.LoginAsync(DemoAccounts.ExclusiveBrokerage);

        // The segment list is split at the commas, trimmed and joined again: " Vida ,Saúde, Auto"
        // becomes "Vida, Saúde, Auto". The amount keeps its text, thousands point and decimal
        // comma included.
        var body = await Api.PostMultipartAsAsync(before, "user/update", ("premios", "1.500,00"), ("segmentos_atendidos", " Vida ,Saúde, Auto"));

        Assert.True(body.Length > 100 && body.Contains("true", StringComparison.Ordinal), body);
        var after = (await Api.LoginAsync(DemoAccounts.ExclusiveBrokerage)).User;
        Assert.Equal("1.500,00", after.Text("premios"));
        Assert.Equal("Vida, Saúde, Auto", after.Text("segmentos_atendidos"));
        // Comparing through ToString lets null and text fields share one check. A JSON null turns
        // into an empty string, so a change from null to "" would go unnoticed here.
        Assert.All(["owner_name", "owner_email", "phone", "birthday", "anos_atuacao", "clientes", "pacotes", "fundacao"],
            key => Assert.Equal(before.User.GetProperty(key).ToString(), after.GetProperty(key).ToString()));
    }

    /// <summary>
    /// Each row breaks one rule: 31/02/1980 is no real day, 05/03/2999 lies in the future, and
    /// 1980-03-05 has the year first although the server itself answers that way round. Five
    /// segments are refused, while the three of the test above are accepted.
    /// </summary>
    [Theory]
    [InlineData("birthday", "31/02/1980")]
    [InlineData("birthday", "05/03/2999")]
    [InlineData("birthday", "1980-03-05")]
    [InlineData("fundacao", "00/01/2000")]
    [InlineData("phone", "119123456")]
    [InlineData("phone", "(11) 9123a-5678")]
    [InlineData("owner_email", "sem-arroba.com.br")]
    [InlineData("owner_name", "   ")]
    [InlineData("anos_atuacao", "dez")]
    [InlineData("clientes", "-5")]
    [InlineData("premios", "muito")]
    [InlineData("segmentos_atendidos", "Vida, Saúde, Auto, Frota, Rural")]
    [InlineData("pacotes", "package_indefinido")]
    [InlineData("end_cep", "1234-567")]
    public async Task A_bad_value_is_refused_briefly_on_both_forms_and_nothing_is_kept(string key, string value)
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        // The employee count travels with the bad value as a probe. If the server stored fields
        // one by one as it checked them, 777 would show up at the next login, so an update is kept
        // whole or not at all.
        var multipart = await Api.PostMultipartAsAsync(session, "user/update", ("funcionarios", "777"), (key, value));
        var typed = await Api.PostQueryAsAsync(session, "user/update", ("funcionarios", "777"), (key, value));

        Json.AssertRefused(multipart);
        Json.AssertRefused(typed);
        // The error must name the offending field; this is checked for the multipart form only.
        Assert.Contains(key, Json.Root(multipart).Text("error"));
        Assert.NotEqual("777", (await Api.LoginAsync(DemoAccounts.PrivateBrokerage)).User.Text("funcionarios"));
    }

    [Fact]
    public async Task An_update_without_any_field_is_refused()
    {
        var session = await Api.LoginAsync(DemoAccounts.PrivateBrokerage);

        // A key the server does not know counts as no field, so this request is as empty as the
        // one after it.
        Json.AssertRefused(await Api.PostMultipartAsAsync(session, "user/update", ("campo_desconhecido", "x")));
        Json.AssertRefused(await Api.PostQueryAsAsync(session, "user/update"));
        Json.AssertRefused(await Api.PostMultipartAsAsync(session, "experts/user/update"));
    }

    [Fact]
    public async Task An_email_of_another_brokerage_is_answered_with_the_duplicate_code_and_nothing_is_kept()
    {
        var taken = (await Api.LoginAsync(DemoAccounts.ExclusiveWithoutPackage)).User.Text("owner_email");
        var me = await Api.LoginAsync(DemoAccounts.BrokerageWithoutEmail);

        // Upper case makes sure that addresses are compared without regard to case. The years
        // value of 41 is the probe that must not be stored when the e-mail beside it is refused.
        var multipart = await Api.PostMultipartAsAsync(me, "user/update", ("anos_atuacao", "41"), ("owner_email", taken.ToUpperInvariant()));
        var typed = await Api.PostQueryAsAsync(me, "user/update", ("owner_email", taken));

        Assert.All([multipart, typed], body =>
        {
            Json.AssertRefused(body);
            Assert.Contains("1062", body);
            // The refusal must not contain "true" anywhere, because that word is what the success
            // checks in this class look for.
            Assert.DoesNotContain("true", body);
        });
        var after = (await Api.LoginAsync(DemoAccounts.BrokerageWithoutEmail)).User;
        Assert.Equal(JsonValueKind.Null, after.GetProperty("owner_email").ValueKind);
        Assert.NotEqual("41", after.Text("anos_atuacao"));
    }

    [Fact]
    public async Task Sending_ones_own_email_again_is_no_duplicate()
    {
        var me = await Api.LoginAsync(DemoAccounts.PrivateWithoutPackage);

        // The address is already on record, but for this very account, so the duplicate search has
        // to leave the sender out.
        var body = await Api.PostMultipartAsAsync(me, "user/update", ("owner_email", me.User.Text("owner_email")), ("clientes", "4300"));

        Assert.True(body.Length > 100 && body.Contains("true", StringComparison.Ordinal), body);
    }

    [Fact]
    public async Task An_experts_registration_update_rewrites_the_experts_user_and_knows_its_duplicates()
    {
        var other = await ExpertsUserAsync(await Api.LoginAsync(DemoAccounts.ExpertsExcellence));
        var me = await Api.LoginAsync(DemoAccounts.ExpertsPremium);

        var body = await Api.PostMultipartAsAsync(me, "experts/user/update",
            ("aniversario", "25/12/1980"), ("telefone", "(21) 3456-7890"), ("email", "premium@exemplo.com.br"), ("razao_social", "Premium Nova Ltda"));
        // Sent before the user is read back, so the e-mail check below also shows that the refused
        // duplicate did not overwrite the new address.
        var duplicate = await Api.PostMultipartAsAsync(me, "experts/user/update", ("email", other.Text("email")));

        Assert.True(body.Length > 100, body);
        var user = await ExpertsUserAsync(me);
        Assert.Equal("1980-12-25T00:00:00", user.Text("aniversario"));
        Assert.Equal("(21) 3456-7890", user.Text("telefone"));
        Assert.Equal("premium@exemplo.com.br", user.Text("email"));
        Assert.Equal("Premium Nova Ltda", user.Text("razao_social"));
        Json.AssertRefused(duplicate);
        Assert.Contains("1062", duplicate);
    }

    [Fact]
    public async Task Each_population_is_sent_to_its_own_path()
    {
        var experts = await Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var manager = await Api.LoginAsync(DemoAccounts.Manager);

        // The fields sent fit the route, "owner_name" for the main one and "razao_social" for the
        // experts one, so the refusal is due to the user's programme and not to an unknown field.
        Json.AssertRefused(await Api.PostMultipartAsAsync(experts, "user/update", ("owner_name", "Outro Nome")));
        Json.AssertRefused(await Api.PostQueryAsAsync(experts, "user/update", ("owner_name", "Outro Nome")));
        Json.AssertRefused(await Api.GetAsAsync(experts, "user/update"));
        Json.AssertRefused(await Api.PostMultipartAsAsync(manager, "experts/user/update", ("razao_social", "Outro Nome")));
    }

    /// <summary>
    /// Asks the server for the user's current data, since the session still holds the user as of
    /// login and would miss a later update. Clone keeps the element usable independently of the
    /// document it was parsed from.
    /// </summary>
    private async Task<JsonElement> ExpertsUserAsync(Session session) =>
        Json.Root(await Api.PostFormAsync("experts/userData", ("user", session.IdText), ("token", session.Token))).GetProperty("user").Clone();
}
