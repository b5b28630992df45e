/*
 * Checks what "experts/userData" returns for brokerages and for their managers, and how accepting
 * the terms changes it. UserAsync fetches the user as the server sees it now, so calling it before
 * and after a post shows what was stored. The server is shared by the collection and an acceptance
 * lasts, so each test relies on its account not having been accepted elsewhere.
 */
using System.Text.Json;
using Orvanta.DemoServer.DemoData;

namespace Orvanta.DemoServer.Tests;

/// <summary>The terms acceptance and the lists the experts home reads from "experts/userData".</summary>
[Collection(DemoServerCollection.Name)]
public sealed class ExpertsHomeDataTests(DemoServerFixture server)
{
    [Fact]
    public async Task Accepting_the_terms_is_stored_once_and_shows_on_the_user()
    {
        var session = await server.Api.LoginAsync(ExpertsShowcaseBuilder.NotAccepted);
        // An account that has not accepted lacks the property, so its absence is the starting
        // state this test needs.
        Assert.False((await UserAsync(session)).TryGetProperty("aceite", out _));

        var first = Json.Root(await AcceptAsync(session.IdText, session.Token));
        var again = Json.Root(await AcceptAsync(session.IdText, session.Token));

        Assert.True(first.GetProperty("response").GetBoolean());
        var aceite = first.GetProperty("aceite");
        Assert.Equal(session.Id, aceite.Int("user_id"));
        // The second acceptance succeeds but returns the first one's time, so repeating the call
        // does not overwrite the record. The next check finds the same time on the user.
        Assert.Equal(aceite.Text("created_at"), again.GetProperty("aceite").Text("created_at"));
        Assert.Equal(aceite.Text("created_at"), (await UserAsync(session)).GetProperty("aceite").Text("created_at"));
    }

    [Fact]
    public async Task Accepting_is_refused_without_the_callers_own_token_or_outside_the_programme()
    {
        var brokerage = await server.Api.LoginAsync(DemoAccounts.ExpertsExcellence);
        var other = await server.Api.LoginAsync(DemoAccounts.ExpertsPremium);
        var manager = await server.Api.LoginAsync(DemoAccounts.Manager);

        Json.AssertRefused(await AcceptAsync(brokerage.IdText, "not-a-token"));
        // This token is genuine but belongs to another account, so the pair is what gets refused.
        // In the next call the pair matches and the manager's account is the reason.
        Json.AssertRefused(await AcceptAsync(brokerage.IdText, other.Token));
        Json.AssertRefused(await AcceptAsync(manager.IdText, manager.Token));
        // None of the refused calls may leave an acceptance behind on the brokerage.
        Assert.False((await UserAsync(brokerage)).TryGetProperty("aceite", out _));
    }

    [Fact]
    public async Task A_brokerage_gets_its_own_statement_and_managers_get_none()
    {
        var brokerage = await UserAsync(await server.Api.LoginAsync(DemoAccounts.ExpertsPremium));
        var lu = await UserAsync(await server.Api.LoginAsync("16782347024"));

        Assert.Equal(brokerage.Int("id"), brokerage.GetProperty("extrato").Int("user_id"));
        Assert.False(lu.TryGetProperty("extrato", out _));
        // The managed brokerages are listed without their statements too.
        Assert.All(lu.GetProperty("corretores").EnumerateArray(), c => Assert.False(c.TryGetProperty("extrato", out _)));
    }

    [Theory]
    [InlineData(ExpertsShowcaseBuilder.EmptyLu, 0)]
    [InlineData(ExpertsShowcaseBuilder.LargeLu, ExpertsShowcaseBuilder.LargeLuSize)]
    public async Task An_lu_lists_its_brokerages_however_many(string document, int count)
    {
        var user = await UserAsync(await server.Api.LoginAsync(document));

        var brokerages = user.GetProperty("corretores").EnumerateArray().ToList();
        Assert.Equal(count, brokerages.Count);
        // Counting distinct documents rules out a list filled up with repeats; for the empty case
        // both counts are 0.
        Assert.Equal(count, brokerages.Select(b => b.Text("document")).Distinct().Count());
        Assert.All(brokerages, b => Assert.True(DocumentRules.IsValidCnpj(b.Text("document"))));
    }

    [Fact]
    public async Task Agency_managers_get_their_agency_even_without_lus()
    {
        var centre = await UserAsync(await server.Api.LoginAsync(ExpertsShowcaseBuilder.CentreManager));
        var empty = await UserAsync(await server.Api.LoginAsync(ExpertsShowcaseBuilder.EmptyAgencyManager));

        // The order of the list matters: the first lu has no brokerages and the second has them
        // all. The manager's own list, checked next, has the total of the two.
        Assert.Equal([0, ExpertsShowcaseBuilder.LargeLuSize], centre.GetProperty("agencia").GetProperty("lu").EnumerateArray().Select(l => l.GetProperty("corretores").GetArrayLength()));
        Assert.Equal(ExpertsShowcaseBuilder.LargeLuSize, centre.GetProperty("corretores").GetArrayLength());
        // The agency must be present with an empty list, because GetProperty throws when a
        // property is missing.
        Assert.Equal(0, empty.GetProperty("agencia").GetProperty("lu").GetArrayLength());
        Assert.Equal(0, empty.GetProperty("corretores").GetArrayLength());
    }

    private async Task<JsonElement> UserAsync(Session session) =>
        Json.Root(await server.Api.PostFormAsync("experts/userData", ("user", session.IdText), ("token", session.Token))).GetProperty("user").Clone();

    /// <summary>
    /// Takes the user and token separately, not as a session, so that a test can send pairs that do
    /// not belong together.
    /// </summary>
    private Task<string> AcceptAsync(string user, string token) =>
        server.Api.PostFormAsync("experts/aceite", ("user", user), ("token", token));
}
