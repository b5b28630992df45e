/*
 * Checks what "experts/userData" tells a specialist brokerage and the three manager levels above
 * it. ExpertsUserAsync logs in, posts the session's identity, asserts the outer answer and returns
 * the "user" element for the tests to inspect. The manager test then compares the same brokerages
 * as seen from each level, using Ids to bring differently shaped lists to plain numbers.
 */
using System.Text.Json;

namespace Orvanta.DemoServer.Tests;

[Collection(DemoServerCollection.Name)]
public sealed class ExpertsTests(DemoServerFixture server)
{
    [Theory]
    [InlineData("14142135000104", 1, "Premium", true)]
    [InlineData("22360679000162", 1, "Excellence", false)]
    public async Task A_specialist_brokerage_gets_its_category_and_acceptance(string document, int role, string category, bool accepted)
    {
        var user = await ExpertsUserAsync(document);

        Assert.Equal(role, user.Int("role_id"));
        Assert.Equal(category, user.Text("grupo_expert"));
        // Acceptance is judged by the presence of "aceite" and its value is not looked at: the
        // first case must have the key and the second must lack it.
        Assert.Equal(accepted, user.TryGetProperty("aceite", out _));
        Assert.False(user.TryGetProperty("corretores", out _));
    }

    [Fact]
    public async Task The_managers_see_their_brokerages_by_agency()
    {
        var lu = await ExpertsUserAsync("16782347024");
        var agencyManager = await ExpertsUserAsync("85351346893");
        var top = await ExpertsUserAsync("61234567091");

        var luBrokerages = Ids(lu.GetProperty("corretores"));
        var agency = agencyManager.GetProperty("agencia");
        // SequenceEqual depends on order, so the agency manager must see this LU's brokerages in
        // the same order as the LU does.
        Assert.Contains(agency.GetProperty("lu").EnumerateArray(), l => l.Int("id") == lu.Int("id") && Ids(l.GetProperty("corretores")).SequenceEqual(luBrokerages));
        // The first argument is the expected subset: the agency manager may have more brokerages
        // than the LU but must not miss one of hers.
        Assert.Superset(luBrokerages.ToHashSet(), Ids(agencyManager.GetProperty("corretores")).ToHashSet());
        var agencies = top.GetProperty("agencias").EnumerateArray().ToList();
        Assert.Equal(5, agencies.Count);
        var allInAgencies = agencies.SelectMany(a => a.GetProperty("lu").EnumerateArray()).SelectMany(l => Ids(l.GetProperty("corretores"))).ToList();
        // Both sides are sorted but duplicates are kept, so a brokerage listed under two LUs would
        // have to appear twice in the flat list as well.
        Assert.Equal(allInAgencies.Order(), Ids(top.GetProperty("corretores")).Order());
        Assert.False(top.GetProperty("corretores")[0].TryGetProperty("auth_token", out _));
    }

    private async Task<JsonElement> ExpertsUserAsync(string document)
    {
        var session = await server.Api.LoginAsync(document);
        var body = await server.Api.PostFormAsync("experts/userData", ("user", session.IdText), ("token", session.Token));
        var root = Json.Root(body);
        Assert.True(root.GetProperty("response").GetBoolean());
        Assert.True(root.TryGetProperty("qtd_notificacao_nova", out _));
        var user = root.GetProperty("user");
        Assert.Equal(session.Id, user.Int("id"));
        return user;
    }

    /// <summary>
    /// Entries may be bare numbers or objects with an "id"; for example [7, {"id": 8}] gives 7 and
    /// 8.
    /// </summary>
    private static List<int> Ids(JsonElement list) =>
        [.. list.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Number ? e.GetInt32() : e.Int("id"))];
}
